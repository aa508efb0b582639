using Varnholt.Game.Boosters;
using Varnholt.Game.Levels;
using Varnholt.Game.Scenes.Play;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;

namespace Varnholt.Game.Tests.Boosters;

/// <summary>The game scene with its boosters, streak display and pop-ups, on the headless host.</summary>
static class BoosterTable
{
    static readonly Action<GameSceneRefs>[] boosters = [GameSceneBoosters.Build];
    static readonly Action<GameSceneRefs>[] boostersAndKeys = [GameSceneBoosters.Build, GameSceneKeyboard.Build];

    /// <param name="keyboard">with the keyboard's play too, as the game has it</param>
    public static TableFixture Playing(GameConstructSet levels, int maxLevel = 2, Action? store = null, bool keyboard = false) =>
        TableFixture.Playing(levels, maxLevel, store, keyboard ? boostersAndKeys : boosters);

    /// <summary>The scene loaded and started, before the table has opened.</summary>
    public static TableFixture Loading(GameConstructSet levels, int maxLevel = 2, Action? store = null) =>
        new(levels, maxLevel, store, boosters);

    public static StrikeController Streak => (StrikeController)GameManager.Instance!.StrikeController!;

    public static QuotaController Quota(this TableFixture f, int index) => (QuotaController)f.Manager.Quotas[index];

    /// <summary>Draws until only the stock's end marker is left.</summary>
    public static void DrainStock(this TableFixture f, int leave = 0)
    {
        while (f.Creator.CardsOnRemaining.Count > leave + 1)
        {
            f.Creator.GetRemainingCard(false);
            f.Settle();
        }
    }

    public static Card EndMarker(this TableFixture f) => f.Creator.CardsOnRemaining[^1];

    /// <summary>Steps until the card's flight has ended; returns the seconds it took.</summary>
    public static double FlightSeconds(this TableFixture f, Card card)
    {
        var start = f.Headless.Host.Time;
        Assert.True(f.Headless.RunUntil(() => !card.Tween.IsActive, 5), "the card never landed");
        return f.Headless.Host.Time - start;
    }
}
