using Varnholt.Engine.Core;
using Varnholt.Game.Boosters;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>
/// The menu's rewards, added to the menu scene: the chests, the daily and hourly rewards with their
/// panels, the reward popup, the fortune wheel, the pre-level power-ups on the enter panel with their
/// purchase panel, and the run's reminder controller (made on the first menu entry and kept after).
/// </summary>
public static class MenuSceneRewards
{
    /// <summary>The daily ladder's amounts: coins on days 1-3, 6 and 7, extra-card boosters on day 4, wild cards on day 5.</summary>
    public static readonly IReadOnlyList<int> DailyValues = [250, 500, 750, 2, 2, 1500, 3000];
    /// <summary>The wheel's five coin prizes, by coin segment.</summary>
    public static readonly IReadOnlyList<int> WheelCoins = [1000, 5000, 2000, 10000, 3000];

    /// <summary>The seven reward kinds' icons and names, in the reward popup's order.</summary>
    internal static readonly string[] KindIcons =
    [
        BoosterSprites.ExtraCards, BoosterSprites.WildCard, CardSprites.Undo,
        BoosterSprites.Scissors, BoosterSprites.Broom, BoosterSprites.TripleWild, CardSprites.Coin,
    ];
    internal static readonly string[] KindNames =
    [
        TextKeys.BoosterExtraCards, TextKeys.BoosterWildCard, TextKeys.BoosterUndo,
        TextKeys.PowerupCut, TextKeys.PowerupClear, TextKeys.PowerupWilds, "",
    ];

    /// <summary>An add-on for <see cref="MenuScene.Register"/>.</summary>
    public static void AddOn(MenuSceneRefs refs)
    {
        var reminders = refs.Services.Reminders;
        var chests = MenuSceneRewardsChests.Build(refs);
        var hourly = MenuSceneRewardsTimers.Build(refs, reminders);
        var rewards = new GameObject(nameof(RewardCreator)).AddComponent<RewardCreator>(c =>
        {
            c.Wire(refs.Menu, reminders);
            c.RewardPopupTemplate = parent => MenuSceneRewardsPopup.Build(parent, c, refs.Texts);
            c.RewardsSprites = [.. KindIcons];
            c.RewardsStrings = [.. KindNames];
            c.RewardButton = hourly.RewardButton;
            c.HourlyLight = hourly.HourlyLight;
        });
        hourly.RewardButton.OnClick.AddListener(() => rewards.EnableRewards(true));
        chests.Wire(rewards);
        MenuSceneRewardsWheel.Bind(refs);
        MenuSceneRewardsPowerUps.Bind(refs);
    }

    /// <summary>The icon a reward key grants, for the day cards.</summary>
    internal static string IconOf(string key)
    {
        if (key == StoreKeys.Coins) return CardSprites.Coin;
        for (var i = 0; i < 3; i++)
        {
            if (key == StoreKeys.IngamePu(i)) return KindIcons[i];
            if (key == StoreKeys.PowerupCount(i)) return KindIcons[3 + i];
        }
        return CardSprites.Coin;
    }
}
