/*
 * Follows free play from its two stored values, the hours and the start date, to the stake label
 * and the play button. Most tests go through opened, which writes the store before the menu
 * starts, opens the entry panel and resets the clock so that exact times can be compared. The
 * settings store and the panel instances are static, so the class belongs to the "host"
 * collection, whose tests run one after another.
 */
using System.Globalization;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Profile;
using Varnholt.Game.Table;

namespace Varnholt.Game.Tests.Menus;

[Collection("host")]
public class EnergyLabelTests
{
    static readonly DateTime t0 = new(2026, 2, 10, 18, 0, 0);
    static readonly CultureInfo culture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The menu with its enter panel open, free play granted for <paramref name="hours"/> from <paramref name="startOffset"/>, and the clock put back to exactly t0.</summary>
    static MenuFixture opened(int? hours, TimeSpan startOffset, Action? more = null)
    {
        var f = new MenuFixture(() =>
        {
            // Null hours leave both keys unwritten, which is how a fresh profile looks.
            if (hours is { } h)
            {
                SettingsStore.SetInt(StoreKeys.EnergyHour, h);
                SettingsStore.SetString(StoreKeys.EnergyHourDate, StoredDate.Format(t0 + startOffset));
            }
            more?.Invoke();
        }, start: t0);
        f.Menu.OpenEnterPanel();
        f.Settle();
        // Settling runs frames and moves the clock on, so it is set back to t0 and the check
        // repeated. Otherwise the label would be some moments short of the expected time.
        f.Headless.Clock.Now = t0;
        f.Menu.CheckFreeEnergy();
        return f;
    }

    [Fact]
    public void A_fresh_profile_stamps_the_start_at_the_first_check_and_shows_the_bet()
    {
        var f = opened(hours: null, TimeSpan.Zero);
        Assert.False(f.Menu.EnergyDateControl());
        Assert.Equal(t0, StoredDate.Parse(SettingsStore.GetString(StoreKeys.EnergyHourDate, ""), culture), TimeSpan.FromSeconds(1));
        Assert.Equal(CoinText.WithIcon(500), f.Enter.BetText.Text);
    }

    [Fact]
    public void Ten_seconds_before_the_end_the_label_counts_down_and_then_shows_the_bet_again()
    {
        // 3:00:00 less 2:59:50 leaves ten seconds.
        var f = opened(3, -new TimeSpan(2, 59, 50));
        Assert.True(f.Menu.EnergyDateControl());
        Assert.Equal("FREE for 00:00:10", f.Enter.BetText.Text);
        f.Headless.RunFor(5);
        // About five seconds remain, and matching just the leading digits keeps the test
        // independent of which frame last refreshed the label.
        Assert.StartsWith("FREE for 00:00:0", f.Enter.BetText.Text);
        // The label is refreshed once a second, so it has turned by the second after the end.
        f.Headless.RunFor(6);
        Assert.Equal(CoinText.WithIcon(500), f.Enter.BetText.Text);
    }

    [Theory]
    [InlineData(30, -60, "FREE for 05:00:00")]
    [InlineData(5, 10, "<sprite=0> 500")]
    [InlineData(0, -60, "<sprite=0> 500")]
    public void The_stake_shows_the_hours_left_without_whole_days_and_nothing_free_before_the_start(int hours, int startMinutes, string label)
    {
        var f = opened(hours, TimeSpan.FromMinutes(startMinutes));
        Assert.Equal(label, f.Enter.BetText.Text);
    }

    [Fact]
    public void A_start_that_cannot_be_read_counts_as_long_over()
    {
        // The fixture is built directly here because opened can write nothing but a well-formed
        // date.
        var f = new MenuFixture(() =>
        {
            SettingsStore.SetInt(StoreKeys.EnergyHour, 5);
            SettingsStore.SetString(StoreKeys.EnergyHourDate, "not a date");
        });
        Assert.False(f.Menu.EnergyDateControl());
        f.Menu.OpenEnterPanel();
        Assert.Equal(CoinText.WithIcon(500), f.Enter.BetText.Text);
    }

    [Fact]
    public void While_free_play_runs_the_play_button_enters_without_paying()
    {
        var f = opened(2, TimeSpan.FromMinutes(-30));
        // The coins are lowered after the menu has started, because a start tops up a balance
        // below the bet. With 120 coins against a bet of 500, entering is possible only if nothing
        // is charged.
        SettingsStore.SetInt(StoreKeys.Coins, 120);
        f.TapAndSettle(f.Enter.PlayButton.GameObject);
        Assert.Equal(LevelCreator.GameSceneName, f.Scene);
        Assert.Equal(120, MenuFixture.Store(StoreKeys.Coins));
    }
}
