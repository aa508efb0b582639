/*
 * Plays short levels on a headless table and checks what their end leaves in the stored
 * statistics, then checks how those numbers are shown. The table tests seed the settings store
 * through the store callback of TableFixture.Playing, play by taps, wait in finish for the end
 * state and read the same keys back. The figure tests need no table: they format given counts, or
 * read damaged ones through PlayerProfile. The last test builds the menu scene on its own host and
 * follows the statistics panel from opening to closing.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Input;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Levels;
using Varnholt.Game.Menus;
using Varnholt.Game.Menus.Statistics;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Shops;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;
using MenuController = Varnholt.Game.Menus.Menu;

namespace Varnholt.Game.Tests.Table;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other. That matters here
/// because the tests go through static state: SettingsStore, the Instance fields of the menu and
/// Tweens.
/// </summary>
[Collection("host")]
public class StatisticsTests
{
    /// <summary>Over an opening 7: a 6, a 5 and a 4 to play in a row, and a King that never fits them.</summary>
    static GameConstructSet levels() => Repeat(5, () => Row(20, 107, 106, 205, 304, 413));

    /// <summary>Three won and two lost before, the last two won, a best streak of 5 and a longest run of 3.</summary>
    static void playedBefore()
    {
        // The numbers are chosen so that one win of four plays moves some records and not others:
        // the streak goes from 2 to 3 and stays under the best of 5, while a run of 4 passes the
        // longest of 3.
        SettingsStore.SetInt(StoreKeys.StatsLevelsWon, 3);
        SettingsStore.SetInt(StoreKeys.StatsLevelsLost, 2);
        SettingsStore.SetInt(StoreKeys.StatsWinStreak, 2);
        SettingsStore.SetInt(StoreKeys.StatsBestWinStreak, 5);
        SettingsStore.SetInt(StoreKeys.StatsLongestRun, 3);
        SettingsStore.SetInt(StoreKeys.StatsStars, 10);
        SettingsStore.SetInt(StoreKeys.StatsTableCoins, 100);
    }

    /// <summary>Four plays in a row clear the table (the King fits through a wild current card).</summary>
    static void win(TableFixture f)
    {
        // The order matters: 6 fits the opening 7, 5 fits the 6 and 4 fits the 5.
        foreach (var value in new[] { 106, 205, 304 }) f.TapAndSettle(f.TableCard(value).GameObject);
        // The last play leaves 4 as the current number, and a 13 fits only a 12, a 1 or a wild
        // card. No stock card is drawn, so the King still counts as the fourth play of one run.
        f.Manager.CurrentNumber = CardRules.Wild;
        f.TapAndSettle(f.TableCard(413).GameObject);
        finish(f);
    }

    static void finish(TableFixture f)
    {
        // The assertion fails if neither end state comes within the limit, so a stuck level shows
        // up here and not as wrong counts later.
        Assert.True(f.Headless.RunUntil(() => f.Manager.State is GameState.Win or GameState.Lost, 20));
        f.Settle();
        f.AssertNoErrors();
    }

    [Fact]
    public void A_win_adds_to_the_won_levels_and_the_streak_and_raises_the_longest_run()
    {
        var f = TableFixture.Playing(levels(), store: playedBefore);
        win(f);

        Assert.Equal(GameState.Win, f.Manager.State);
        Assert.Equal(4, f.Store(StoreKeys.StatsLevelsWon));
        Assert.Equal(2, f.Store(StoreKeys.StatsLevelsLost));
        Assert.Equal(3, f.Store(StoreKeys.StatsWinStreak));
        Assert.Equal(5, f.Store(StoreKeys.StatsBestWinStreak));
        Assert.Equal(4, f.Store(StoreKeys.StatsLongestRun));
        // Stars and coins depend on the score, so the expected totals are the seeded 10 and 100
        // plus what the manager reports for this game.
        Assert.Equal(10 + f.Manager.StarCount, f.Store(StoreKeys.StatsStars));
        Assert.Equal(100 + f.Manager.NewCoins, f.Store(StoreKeys.StatsTableCoins));
        // Without this, the coin check above would also pass for a game that earned nothing.
        Assert.True(f.Manager.NewCoins > 0);
    }

    [Fact]
    public void A_loss_adds_to_the_lost_levels_ends_the_streak_and_a_draw_ends_a_run()
    {
        var f = TableFixture.Playing(levels(), store: () =>
        {
            playedBefore();
            // Must come after playedBefore, which stores 3. With 3 in place a new run of two would
            // not be a record and the test could not see it.
            SettingsStore.SetInt(StoreKeys.StatsLongestRun, 1);
        });
        f.TapAndSettle(f.TableCard(106).GameObject);
        f.TapAndSettle(f.TableCard(205).GameObject);
        f.TapAndSettle(f.NextStockCard.GameObject);
        // The drawn card can have any value, so the current number is set to 5 to make the 4
        // playable.
        f.Manager.CurrentNumber = 5;
        f.TapAndSettle(f.TableCard(304).GameObject);
        // The King is still on the table, so ending the game here makes it a loss.
        f.Creator.EndGame();
        finish(f);

        Assert.Equal(GameState.Lost, f.Manager.State);
        Assert.Equal(3, f.Store(StoreKeys.StatsLevelsWon));
        Assert.Equal(3, f.Store(StoreKeys.StatsLevelsLost));
        Assert.Equal(0, f.Store(StoreKeys.StatsWinStreak));
        Assert.Equal(5, f.Store(StoreKeys.StatsBestWinStreak));
        // Two plays, a draw, one play: the longest run is the two.
        Assert.Equal(2, f.Store(StoreKeys.StatsLongestRun));
        Assert.Equal(10 + f.Manager.StarCount, f.Store(StoreKeys.StatsStars));
        Assert.Equal(100 + f.Manager.NewCoins, f.Store(StoreKeys.StatsTableCoins));
    }

    [Fact]
    public void A_streak_past_the_best_becomes_the_best()
    {
        var f = TableFixture.Playing(levels(), store: () =>
        {
            playedBefore();
            // The streak starts level with the best of 5, so a single win takes both to 6.
            SettingsStore.SetInt(StoreKeys.StatsWinStreak, 5);
        });
        win(f);
        Assert.Equal(6, f.Store(StoreKeys.StatsWinStreak));
        Assert.Equal(6, f.Store(StoreKeys.StatsBestWinStreak));
    }

    /// <summary>
    /// Played is the sum of won, lost and given up, and the rate is won divided by played: 3 of 8
    /// is 37.5, shown as 38%. The row with 1 of 8 gives 12.5 and expects 13%, which rounding halves
    /// to the even number would miss. With nothing played there is no rate, only a dash.
    /// </summary>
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
        var profile = PlayerProfile.Of(new HeadlessHost().Host.Settings);
        SettingsStore.SetString(StoreKeys.StatsLevelsWon, "many");
        SettingsStore.SetInt(StoreKeys.StatsLevelsLost, -4);
        var s = profile.Statistics.Read();
        // With both counts read as zero nothing was played, so the rate is null and not 0.
        Assert.Equal((0, 0, (int?)null), (s.Won, s.Lost, s.WinRatePercent));
    }

    [Fact]
    public void The_menu_button_opens_the_panel_with_the_stored_figures_and_Back_closes_it()
    {
        var headless = new HeadlessHost(seed: 11);
        // Static fields outlive a test, so both are cleared before the scene is built.
        MenuController.Instance = null;
        EnterPanel.Instance = null;
        playedBefore();
        MenuScene.Register(headless.Host, TestServices.Of(headless, levels()), null, MenuSceneStatistics.Build);
        headless.Host.Scenes.Load(MenuScene.Name);
        headless.Step(2);
        var panel = headless.Host.World.Components.OfType<StatisticsPanel>().Single();
        Assert.False(panel.Shown);

        var button = GameObject.Find("StatisticsButton")!;
        Assert.True(button.Transform.GetSiblingIndex() < MenuController.Instance!.PopupsTransform.GetSiblingIndex());
        headless.Tap(button);
        settle(headless);
        Assert.True(panel.Shown);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 3);
        Assert.True(MenuController.Instance!.Panel.RaycastTarget);
        // Played is 3 + 2 = 5 and the rate 3 / 5 = 60%. The last five texts are the seeded streak,
        // best streak, longest run, stars and coins.
        Assert.Equal(["5", "3", "2", "0", "60%", "2", "5", "3", "10", "100"], panel.Values.Select(v => v.Text));

        headless.PressKey(Key.Escape);
        settle(headless);
        Assert.False(panel.Shown);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(MenuController.Instance.Panel.GameObject.ActiveSelf);
        Assert.Equal(0, headless.Host.Log.ErrorCount);
    }

    static void settle(HeadlessHost headless)
    {
        // Counts checks in a row with no tween running and starts again from 0 when one runs.
        // Asking for three keeps a short gap between two tweens from passing as the end.
        var quiet = 0;
        Assert.True(headless.RunUntil(() => (quiet = Tweens.RunningCount == 0 ? quiet + 1 : 0) >= 3, 10));
    }
}
