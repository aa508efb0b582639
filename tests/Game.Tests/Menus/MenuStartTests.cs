/*
 * Checks what the menu does each time its scene starts: it shows the level and the coins, tops up
 * a balance below the bet, reports the coin and fail brackets, opens a requested entry panel and
 * counts towards the special offer. Tests write the store through the fixture's callback, because
 * these steps read it during the start, then look at the labels, the store and the recorded
 * events. The last test instead calls LoadGame repeatedly to check that the bet is paid once.
 */
using Varnholt.Engine.Persistence;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Tests.Menus;

[Collection("host")]
public class MenuStartTests
{
    /// <summary>
    /// Expected labels come from the same lookup as the menu's own, so these comparisons don't
    /// depend on the language.
    /// </summary>
    static string upper(string key) => LocalizationManager.GetLocalizedText(key, 1);

    static void store(string key, int value) => SettingsStore.SetInt(key, value);

    [Fact]
    public void A_fresh_profile_shows_level_1_and_5000_coins_writes_the_bet_and_reports_both_brackets()
    {
        // 5000 is not below the 5000 bound, so a fresh balance falls in the bracket under 10000.
        var f = new MenuFixture();
        Assert.Equal(upper(TextKeys.Level) + " 1", f.Menu.LevelText!.Text);
        Assert.Equal("5,000", f.Menu.CoinText.Text);
        Assert.Equal(500, f.Menu.Bet);
        Assert.Equal(500, MenuFixture.Store(StoreKeys.Bet));
        // The whole filtered list is compared, so an extra bracket, a missing one or a changed
        // order fails.
        Assert.Equal(["design COINS:less_10k", "design FAIL_RATIO:0.001f"], f.Events.Where(e => e.StartsWith("design")));
        Assert.Null(f.Menu.EnterPanel);
        Assert.Equal(1, f.Headless.Analytics.InitializeCount);
        f.AssertNoErrors();
    }

    /// <summary>
    /// At level 1 the bet is 500: 499 becomes 999, while 999 is enough and stays. At level 100 the
    /// bet is 3000, so 2999 becomes 5999 and is reported under 10k, not under 5k. A bracket's upper
    /// bound is exclusive, so 1000 already falls under 5k.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 500, "COINS:less_1k")]
    [InlineData(1, 499, 999, "COINS:less_1k")]
    [InlineData(1, 999, 999, "COINS:less_1k")]
    [InlineData(1, 1000, 1000, "COINS:less_5k")]
    [InlineData(1, 149999, 149999, "COINS:less_150k")]
    [InlineData(1, 150000, 150000, "COINS:more_150k")]
    [InlineData(5, 12345, 12345, "COINS:less_20k")]
    [InlineData(100, 2999, 5999, "COINS:less_10k")]
    public void A_balance_below_the_bet_is_topped_up_by_one_bet_before_its_bracket_is_reported(int level, int coins, int shown, string bracket)
    {
        var f = new MenuFixture(() =>
        {
            store(StoreKeys.MaxLevel, level);
            store(StoreKeys.Coins, coins);
        }, MenuFixture.Levels(count: 120));
        Assert.Equal(shown, MenuFixture.Store(StoreKeys.Coins));
        Assert.Equal(shown, f.Menu.Coins);
        Assert.Equal(CoinText.Amount(shown), f.Menu.CoinText.Text);
        Assert.Contains("design " + bracket, f.Events);
        Assert.Single(f.Events, e => e.StartsWith("design COINS:"));
    }

    /// <summary>
    /// Whole-number division gives 9 / 10 = 0, which is reported as 0.001f, while 10 / 10 = 1 and
    /// 25 / 10 = 2 both give 0.01f. With no stored level the divisor is 1, so a single loss is
    /// enough for the higher bracket.
    /// </summary>
    [Theory]
    [InlineData(9, 10, "FAIL_RATIO:0.001f")]
    [InlineData(10, 10, "FAIL_RATIO:0.01f")]
    [InlineData(25, 10, "FAIL_RATIO:0.01f")]
    [InlineData(0, null, "FAIL_RATIO:0.001f")]
    [InlineData(1, null, "FAIL_RATIO:0.01f")]
    public void The_fail_ratio_is_losses_per_level_reached_in_whole_numbers(int fails, int? maxLevel, string expected)
    {
        var f = new MenuFixture(() =>
        {
            store(StoreKeys.TotalNumberOfFails, fails);
            if (maxLevel is { } m) store(StoreKeys.MaxLevel, m);
        }, MenuFixture.Levels(count: 20));
        Assert.Equal(["design " + expected], f.Events.Where(e => e.StartsWith("design FAIL_RATIO")));
    }

    [Fact]
    public void Once_every_stored_level_is_passed_the_label_and_the_entry_title_name_the_championship()
    {
        // A stored level equal to the number of levels already counts as having passed them all.
        var f = new MenuFixture(() => store(StoreKeys.MaxLevel, 6), MenuFixture.Levels(count: 6));
        Assert.Equal(upper(TextKeys.ChampLeague), f.Menu.LevelText!.Text);
        f.Menu.OpenEnterPanel();
        Assert.Equal(upper(TextKeys.ChampLeague), f.Enter.PopupLevelText.Text);
    }

    [Theory]
    [InlineData(0, 3, "LEVEL 3")]
    [InlineData(1, 3, "CLASSIC")]
    public void A_game_that_asks_for_the_entry_panel_gets_it_for_its_variant_and_the_request_is_consumed(int classic, int level, string title)
    {
        // The titles in the data are literal English, so this makes a wrong language fail here
        // with a clear reason.
        Assert.Equal("en-US", LocalizationManager.CurrentLanguage);
        var f = new MenuFixture(() =>
        {
            store(StoreKeys.OpenEnterPanel, 1);
            store(StoreKeys.Classic, classic);
            store(StoreKeys.MaxLevel, level);
        });
        f.Settle();
        Assert.True(MenuFixture.Shown(f.Menu.EnterPanel));
        Assert.Equal(1f, f.Menu.EnterPanel!.Transform.LocalScale.X, 3);
        // The request is cleared so that the next start doesn't open the panel again, while the
        // variant is kept for the game to come.
        Assert.Equal(0, MenuFixture.Store(StoreKeys.OpenEnterPanel));
        Assert.Equal(classic, MenuFixture.Store(StoreKeys.Classic));
        Assert.Equal(title, f.Enter.PopupLevelText.Text);
        Assert.Equal("<sprite=0> 500", f.Enter.BetText.Text);
        Assert.True(MenuFixture.Shown(f.Menu.Panel.GameObject));
        Assert.Equal(0.7f, f.Menu.Panel.Color.A, 3);
        Assert.True(f.Menu.Panel.RaycastTarget);
    }

    [Fact]
    public void The_special_offer_counter_runs_only_past_level_30_under_20000_coins_and_starts_over_at_its_draw()
    {
        var f = new MenuFixture(() =>
        {
            store(StoreKeys.MaxLevel, 31);
            store(StoreKeys.Coins, 19999);
        }, MenuFixture.Levels(count: 40));
        var key = StoreKeys.WaitForPopupSpecialOffer;
        // A fresh profile counts from the default 1, so its first start leaves 2 and the draw comes with the 14th.
        for (var start = 1; start < 14; start++)
        {
            Assert.Equal(start + 1, MenuFixture.Store(key));
            Assert.Empty(f.MadeOffers);
            // The thirteenth restart is the fourteenth start, which resets the counter to 0.
            f.Restart();
        }
        Assert.Equal(0, MenuFixture.Store(key));
        f.Settle();
        // The draw may go either way, so both outcomes pass: one offer fully grown, or none made.
        // An offer that is hidden or still partly scaled fails.
        var offerShown = f.MadeOffers.Count == 1 && MenuFixture.Shown(f.MadeOffers[0]) && f.MadeOffers[0].Transform.LocalScale.X > 0.999f;
        Assert.True(offerShown || f.MadeOffers.Count == 0);
        f.Restart();
        // After a draw the stored 0 is counted on to 1. The default that gave a fresh profile 2 no
        // longer applies.
        Assert.Equal(1, MenuFixture.Store(key));
    }

    [Theory]
    [InlineData(30, 100)]
    [InlineData(35, 20000)]
    public void The_special_offer_counter_is_not_touched_at_level_30_or_with_20000_coins(int level, int coins)
    {
        new MenuFixture(() =>
        {
            store(StoreKeys.MaxLevel, level);
            store(StoreKeys.Coins, coins);
        }, MenuFixture.Levels(count: 40));
        // Getting -1 back shows that the start didn't write the key at all. Each row misses one
        // condition: level 30 is not past 30, and 20000 coins are not under 20000.
        Assert.Equal(-1, MenuFixture.Store(StoreKeys.WaitForPopupSpecialOffer, -1));
    }

    [Fact]
    public void Play_tapped_three_times_in_one_frame_pays_the_bet_once()
    {
        var f = new MenuFixture();
        // No frame is stepped between the calls, so they all arrive before the scene can change.
        // Paying each time would leave 3500 instead of 4500.
        f.Menu.LoadGame();
        f.Menu.LoadGame();
        f.Menu.LoadGame();
        Assert.Equal(4500, MenuFixture.Store(StoreKeys.Coins));
    }
}
