using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Input;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Levels;
using Varnholt.Game.Menu;
using Varnholt.Game.Menu.Statistics;
using Varnholt.Game.Scenes;
using Varnholt.Game.Services;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;
using MenuController = Varnholt.Game.Menu.Menu;

namespace Varnholt.Game.Tests.Table;

[Collection("host")]
public class StatisticsTests
{
    /// <summary>Over an opening 7: a 6, a 5 and a 4 to play in a row, and a King that never fits them.</summary>
    static GameConstructSet Levels() => Repeat(5, () => Row(20, 107, 106, 205, 304, 413));

    /// <summary>Three won and two lost before, the last two won, a best streak of 5 and a longest run of 3.</summary>
    static void PlayedBefore()
    {
        SettingsStore.SetInt(StoreKeys.StatsLevelsWon, 3);
        SettingsStore.SetInt(StoreKeys.StatsLevelsLost, 2);
        SettingsStore.SetInt(StoreKeys.StatsWinStreak, 2);
        SettingsStore.SetInt(StoreKeys.StatsBestWinStreak, 5);
        SettingsStore.SetInt(StoreKeys.StatsLongestRun, 3);
        SettingsStore.SetInt(StoreKeys.StatsStars, 10);
        SettingsStore.SetInt(StoreKeys.StatsTableCoins, 100);
    }

    /// <summary>Four plays in a row clear the table (the King fits through a wild current card).</summary>
    static void Win(TableFixture f)
    {
        foreach (var value in new[] { 106, 205, 304 }) f.TapAndSettle(f.TableCard(value).gameObject);
        f.manager.current_number = CardRules.Wild;
        f.TapAndSettle(f.TableCard(413).gameObject);
        Finish(f);
    }

    static void Finish(TableFixture f)
    {
        Assert.True(f.headless.RunUntil(() => f.manager.state is GameState.WIN or GameState.LOST, 20));
        f.Settle();
        f.AssertNoErrors();
    }

    [Fact]
    public void A_win_adds_to_the_won_levels_and_the_streak_and_raises_the_longest_run()
    {
        var f = TableFixture.Playing(Levels(), store: PlayedBefore);
        Win(f);

        Assert.Equal(GameState.WIN, f.manager.state);
        Assert.Equal(4, f.Store(StoreKeys.StatsLevelsWon));
        Assert.Equal(2, f.Store(StoreKeys.StatsLevelsLost));
        Assert.Equal(3, f.Store(StoreKeys.StatsWinStreak));
        Assert.Equal(5, f.Store(StoreKeys.StatsBestWinStreak));
        Assert.Equal(4, f.Store(StoreKeys.StatsLongestRun));
        Assert.Equal(10 + f.manager.star_count, f.Store(StoreKeys.StatsStars));
        Assert.Equal(100 + f.manager.new_coins, f.Store(StoreKeys.StatsTableCoins));
        Assert.True(f.manager.new_coins > 0);
    }

    [Fact]
    public void A_loss_adds_to_the_lost_levels_ends_the_streak_and_a_draw_ends_a_run()
    {
        var f = TableFixture.Playing(Levels(), store: () =>
        {
            PlayedBefore();
            SettingsStore.SetInt(StoreKeys.StatsLongestRun, 1);
        });
        f.TapAndSettle(f.TableCard(106).gameObject);
        f.TapAndSettle(f.TableCard(205).gameObject);
        f.TapAndSettle(f.NextStockCard.gameObject);
        f.manager.current_number = 5;
        f.TapAndSettle(f.TableCard(304).gameObject);
        f.creator.end_game();
        Finish(f);

        Assert.Equal(GameState.LOST, f.manager.state);
        Assert.Equal(3, f.Store(StoreKeys.StatsLevelsWon));
        Assert.Equal(3, f.Store(StoreKeys.StatsLevelsLost));
        Assert.Equal(0, f.Store(StoreKeys.StatsWinStreak));
        Assert.Equal(5, f.Store(StoreKeys.StatsBestWinStreak));
        // Two plays, a draw, one play: the longest run is the two.
        Assert.Equal(2, f.Store(StoreKeys.StatsLongestRun));
        Assert.Equal(10 + f.manager.star_count, f.Store(StoreKeys.StatsStars));
        Assert.Equal(100 + f.manager.new_coins, f.Store(StoreKeys.StatsTableCoins));
    }

    [Fact]
    public void A_streak_past_the_best_becomes_the_best()
    {
        var f = TableFixture.Playing(Levels(), store: () =>
        {
            PlayedBefore();
            SettingsStore.SetInt(StoreKeys.StatsWinStreak, 5);
        });
        Win(f);
        Assert.Equal(6, f.Store(StoreKeys.StatsWinStreak));
        Assert.Equal(6, f.Store(StoreKeys.StatsBestWinStreak));
    }

    [Theory]
    // won, lost, given up, the figures shown for played, won, lost, given up and the win rate
    [InlineData(0, 0, 0, "0", "0", "0", "0", "-")]
    [InlineData(2, 1, 0, "3", "2", "1", "0", "67%")]
    [InlineData(1, 7, 0, "8", "1", "7", "0", "13%")]
    [InlineData(1200, 0, 0, "1,200", "1,200", "0", "0", "100%")]
    [InlineData(3, 1, 4, "8", "3", "1", "4", "38%")] // a game given up was played and not won
    [InlineData(0, 0, 2, "2", "0", "0", "2", "0%")]
    public void The_figures_show_played_won_lost_given_up_and_the_rounded_win_rate(int won, int lost, int givenUp, string played,
        string shownWon, string shownLost, string shownGivenUp, string rate)
    {
        var figures = StatisticsPanel.Figures(new PlayerStatistics(won, lost, 0, 0, 0, 0, 0, givenUp));
        Assert.Equal([played, shownWon, shownLost, shownGivenUp, rate], figures.Take(5));
    }

    [Fact]
    public void Stored_counts_that_are_broken_or_negative_read_as_zero()
    {
        _ = new HeadlessHost();
        SettingsStore.SetString(StoreKeys.StatsLevelsWon, "many");
        SettingsStore.SetInt(StoreKeys.StatsLevelsLost, -4);
        var s = PlayerStatistics.Read();
        Assert.Equal((0, 0, (int?)null), (s.won, s.lost, s.winRatePercent));
    }

    [Fact]
    public void The_menu_button_opens_the_panel_with_the_stored_figures_and_Back_closes_it()
    {
        var headless = new HeadlessHost(seed: 11);
        MenuController.instance = null;
        EnterPanel.instance = null;
        SpecialOffer.instance = null;
        Services.Shop.Shop.instance = null;
        PlayedBefore();
        MenuScene.Register(headless.host, Levels(), null, MenuSceneStatistics.Build);
        headless.host.scenes.Load(MenuScene.Name);
        headless.Step(2);
        var panel = headless.host.world.Components.OfType<StatisticsPanel>().Single();
        Assert.False(panel.shown);

        var button = GameObject.Find("StatisticsButton")!;
        Assert.True(button.transform.GetSiblingIndex() < MenuController.instance!.popups_transform.GetSiblingIndex());
        headless.Tap(button);
        Settle(headless);
        Assert.True(panel.shown);
        Assert.Equal(1f, panel.transform.localScale.X, 3);
        Assert.True(MenuController.instance!.panel.raycastTarget);
        Assert.Equal(["5", "3", "2", "0", "60%", "2", "5", "3", "10", "100"], panel.values.Select(v => v.text));

        headless.PressKey(Key.Escape);
        Settle(headless);
        Assert.False(panel.shown);
        Assert.False(panel.gameObject.activeSelf);
        Assert.False(MenuController.instance.panel.gameObject.activeSelf);
        Assert.Equal(0, headless.host.log.errorCount);
    }

    static void Settle(HeadlessHost headless)
    {
        var quiet = 0;
        Assert.True(headless.RunUntil(() => (quiet = Tweens.runningCount == 0 ? quiet + 1 : 0) >= 3, 10));
    }
}
