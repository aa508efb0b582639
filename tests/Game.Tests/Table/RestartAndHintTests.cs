/*
 * Checks restarting a level, the hint, the level's name in the top bar and the free coins of the
 * pause panel. The tests compare stored values, through SettingsStore or a full dump, before and
 * after an action, so they show both what changed and what must stay. A restart replaces the
 * GameManager instance, so the old manager is kept in a local to tell the two games apart and to
 * read how the first one ended.
 */
using Varnholt.Engine.Input;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Services;
using Varnholt.Game.Levels;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Boosters;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Table;

/// <summary>What a desktop card player reaches for in a game: a restart, a hint, the level's name, a rewarded advertisement.</summary>
[Collection("host")]
public class RestartAndHintTests
{
    static GameConstructSet levels() => SixAndEightOnNine();

    /// <summary>
    /// The entries have the form key=value, which the restart test splits to name the keys that
    /// changed.
    /// </summary>
    static List<string> store() => StoreDump.All();

    /// <summary>A restart is the trip through the menu without the trip: a short balance is topped up by one bet first.</summary>
    [Theory]
    [InlineData(5000, 500, 4500, false)]
    [InlineData(500, 500, 0, true)]
    [InlineData(499, 500, 499, false)]
    [InlineData(0, 500, 0, true)]
    public void Ctrl_N_or_F2_deals_the_same_level_afresh_gives_up_the_old_game_and_pays_the_bet(int coins, int bet, int after, bool f2)
    {
        var f = BoosterTable.Playing(levels(), maxLevel: 3, keyboard: true);
        // One card is played first, so there is a game under way to give up and a table that
        // differs from a fresh deal.
        f.TapAndSettle(f.TableCard(106).GameObject);
        // Written after the play, because the play itself earns coins. The snapshot below then
        // holds exactly these amounts.
        SettingsStore.SetInt(StoreKeys.Coins, coins);
        SettingsStore.SetInt(StoreKeys.Bet, bet);
        var before = store();
        var old = f.Manager;

        if (f2) f.Headless.ScriptedInput.Key(Key.F2);
        else f.Headless.ScriptedInput.Key(Key.N, ctrl: true);
        // The old manager is in the Playing state too, so waiting for the state alone would end at
        // once; the instance must also be another one.
        Assert.True(f.Headless.RunUntil(() => GameManager.Instance is { State: GameState.Playing } m && m != old, 20));
        // With 499 coins and a bet of 500 the balance is raised to 999 and then charged, which
        // leaves 499. The fallback of -1 keeps a missing key from passing as an empty balance.
        Assert.Equal(after, SettingsStore.GetInt(StoreKeys.Coins, -1));
        Assert.Equal(1, SettingsStore.GetInt(StoreKeys.StatsLevelsGivenUp, 0));
        // The two dumps are paired by position, so this relies on the restart adding and removing
        // no keys.
        var changed = before.Zip(store()).Where(p => p.First != p.Second).Select(p => p.Second.Split('=')[0]).ToList();
        // When the top-up and the bet cancel out, as with 499 or 0 coins, the balance is unchanged
        // and the given-up counter is the one difference.
        Assert.Equal(coins == after ? [StoreKeys.StatsLevelsGivenUp] : [StoreKeys.Coins, StoreKeys.StatsLevelsGivenUp],
            changed.Order().ToList());
        Assert.Equal(3, f.Levels.CurrentLevel);
        // All three cards are back, including the six that was played.
        Assert.Equal(3, f.Creator.CardsOnTable.Count);
        Assert.Single(f.Manager.Stack);
        Assert.Equal(GameOutcome.Restarted, old.Game.Outcome);
        // One start event for the first deal and one for the restart.
        Assert.Equal(2, f.Events.Count(e => e == "progression Start 3"));
        f.AssertNoErrors();
    }

    [Fact]
    public void A_restart_from_the_pause_panel_is_refused_once_the_level_has_ended()
    {
        var f = BoosterTable.Playing(levels());
        f.Creator.EndGame();
        var ended = f.Manager;
        // Called directly, as no key or button is part of this case. The same manager must still
        // be in place after the steps in which a scene change could happen.
        ended.LoadGameScene();
        f.Headless.Step(3);
        Assert.Same(ended, GameManager.Instance);
        Assert.Equal(GameOutcome.Lost, ended.Game.Outcome);
    }

    [Fact]
    public void The_hint_shakes_a_card_that_plays_else_the_stock_and_is_never_a_move()
    {
        var f = BoosterTable.Playing(levels(), keyboard: true);
        var (eight, nine) = (f.TableCard(108), f.TableCard(409));
        var coins = f.Store(StoreKeys.Coins, Wallet.DefaultCoins);
        // ToList takes the three counts now. Left as a query, they would be read at the
        // comparison, after the hints.
        var uses = Enumerable.Range(0, 3).Select(i => f.Store(StoreKeys.IngamePu(i), 1)).ToList();

        f.Headless.PressKey(Key.H);
        // A few steps bring the card into the shake, where its tilt can be measured; settling
        // would return it to rest.
        f.Headless.Step(4);
        Assert.NotEqual(0, eight.Transform.EulerAngles.Z, 1);
        // The nine lies under the eight and cannot be played, so it must not move.
        Assert.Equal(0, nine.Transform.EulerAngles.Z, 1);
        Assert.Contains("oopsie", f.Cues);
        f.Settle();

        // Nothing on the table fits a King: the stock's top card is the hint.
        f.Manager.CurrentNumber = 13;
        var top = f.NextStockCard;
        f.Creator.ShowHint();
        f.Headless.Step(4);
        Assert.NotEqual(0, top.Transform.EulerAngles.Z, 1);
        f.Settle();

        // A hint leaves the stack, the table, the coins and the booster counts as they were.
        Assert.Single(f.Manager.Stack);
        Assert.Equal(3, f.Creator.CardsOnTable.Count);
        Assert.Equal(coins, f.Store(StoreKeys.Coins, Wallet.DefaultCoins));
        Assert.Equal(uses, Enumerable.Range(0, 3).Select(i => f.Store(StoreKeys.IngamePu(i), 1)));
    }

    [Theory]
    // max_level, classic, the top bar's label (the set holds five levels)
    [InlineData(2, 0, "LEVEL 2")]
    [InlineData(4, 1, "CLASSIC")]
    [InlineData(9, 0, "CHAMPIONSHIP")]
    public void The_top_bar_names_the_level(int maxLevel, int classic, string title)
    {
        var f = TableFixture.Playing(levels(), maxLevel, () => SettingsStore.SetInt(StoreKeys.Classic, classic));
        Assert.Equal(title, f.Creator.LevelText!.Text);
        // The static method takes level 0 for the classic game and the number of stored levels, 5;
        // level 9 lies past those and gets the championship's name.
        Assert.Equal(title, LevelCreator.LevelTitle(classic == 1 ? 0 : maxLevel, 5));
    }

    [Fact]
    public void The_pause_panel_s_free_coins_button_shows_a_rewarded_advertisement_that_pays_in_the_game()
    {
        var f = BoosterTable.Playing(levels());
        f.Headless.Ads.FinishInitializing();
        // Every rewarded advertisement is made ready, because the test does not know beforehand
        // which one the button shows.
        foreach (var ad in f.Headless.Ads.RewardedAds) ad.FinishLoading();
        var coins = f.Store(StoreKeys.Coins, Wallet.DefaultCoins);
        f.Creator.OpenPausePanel();
        f.Settle();

        f.Headless.Tap(f.Creator.PausePanel!.Transform.Find("FreeCoins")!.GameObject);
        f.Headless.Step(2);
        // The advertisement with one showing is the one the button opened, and Single checks that
        // no second was shown.
        var shown = f.Headless.Ads.RewardedAds.Single(a => a.ShowCount == 1);
        // The reward is reported before the advertisement closes. The amount of 1 in it is not
        // what gets paid; the balance grows by RewardCoins.
        shown.Reward(new AdReward("coins", 1));
        shown.Close();
        f.Headless.Step(2);
        Assert.Equal(coins + Services.Ads.AdsManager.RewardCoins, f.Store(StoreKeys.Coins, Wallet.DefaultCoins));
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.FreeCoins, 1),
            f.Creator.PausePanel.Transform.Find("FreeCoins")!.GameObject.GetComponentInChildren<Engine.Rendering.Label>()!.Text);
    }
}
