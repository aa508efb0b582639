using Varnholt.Game.Boosters;
using Varnholt.Game.Levels;
using Varnholt.Game.Scenes;
using Varnholt.Game.Tests.Fixtures;
using Varnholt.Game.Table;

namespace Varnholt.Game.Tests.Boosters;

/// <summary>The game scene with its boosters, streak display and pop-ups, on the headless host.</summary>
static class BoosterTable
{
    static readonly Action<GameSceneRefs>[] boosters = [GameSceneBoosters.Build];
    static readonly Action<GameSceneRefs>[] boostersAndKeys = [GameSceneBoosters.Build, GameSceneKeyboard.Build];

    /// <param name="keyboard">with the keyboard's play too, as the game has it</param>
    public static TableFixture Playing(GameConstructSet levels, int maxLevel = 2, Action? store = null, bool keyboard = false)
    {
        ForgetEarlierScenes();
        return TableFixture.Playing(levels, maxLevel, store, keyboard ? boostersAndKeys : boosters);
    }

    /// <summary>The scene loaded and started, before the table has opened.</summary>
    public static TableFixture Loading(GameConstructSet levels, int maxLevel = 2, Action? store = null)
    {
        ForgetEarlierScenes();
        return new TableFixture(levels, maxLevel, store, boosters);
    }

    // An earlier test's host is dropped without its scene ending, so its controllers still hold the statics.
    static void ForgetEarlierScenes()
    {
        StrikeController.instance = null;
        Services.Shop.Shop.instance = null;
    }

    public static StrikeController Streak => StrikeController.instance!;

    public static QuotaController Quota(this TableFixture f, int index) => (QuotaController)f.manager.quotas[index];

    /// <summary>Draws until only the stock's end marker is left.</summary>
    public static void DrainStock(this TableFixture f, int leave = 0)
    {
        while (f.creator.cards_on_remaining.Count > leave + 1)
        {
            f.creator.get_remaining_card(false);
            f.Settle();
        }
    }

    public static Card EndMarker(this TableFixture f) => f.creator.cards_on_remaining[^1];

    /// <summary>Steps until the card's flight has ended; returns the seconds it took.</summary>
    public static double FlightSeconds(this TableFixture f, Card card)
    {
        var start = f.headless.host.time;
        Assert.True(f.headless.RunUntil(() => !card.tween.isActive, 5), "the card never landed");
        return f.headless.host.time - start;
    }
}
