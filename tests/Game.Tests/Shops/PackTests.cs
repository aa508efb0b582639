/*
 * Tests what a shop pack displays and what it grants. The pack helper builds a StoreItem with
 * chosen contents and a RecordingScene in place of a real scene; SetValues then performs the
 * grant. Outcomes are read back from SettingsStore and from the list of calls the scene received.
 * A HeadlessHost must be created first in each test that touches the store, since the profile
 * comes from the current host.
 */
using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Profile;
using Varnholt.Game.Shops;

namespace Varnholt.Game.Tests.Shops;

[Collection("host")]
public class PackTests
{
    static readonly CultureInfo us = CultureInfo.GetCultureInfo("en-US");

    /// <summary>
    /// Writes each call down as text, so a test can compare both which calls came and their order.
    /// Profile is looked up on the current host at each access.
    /// </summary>
    sealed class RecordingScene : IShopScene
    {
        public readonly List<string> Calls = new();
        public PlayerProfile Profile => PlayerProfile.Of(GameHost.Current.Settings);
        public void CloseShopPanel() => Calls.Add("close");
        public void ShowPackCoins(StoreItem pack) => Calls.Add("coins " + pack.Coin);
        public void RefreshAfterGrant() => Calls.Add("refresh");
    }

    /// <summary>
    /// Contents are set inside the AddComponent callback because the labels already carry their
    /// text when this returns, with no step run.
    /// </summary>
    static StoreItem pack(IShopScene scene, Action<StoreItem> contents) =>
        new GameObject("Pack").AddComponent<StoreItem>(s =>
        {
            contents(s);
            s.Scene = scene;
        });

    /// <summary>
    /// A booster count above zero wins, even over a larger power-up: 3 and 5 give x3. Only at zero
    /// does the power-up count show, so 0 and 2 give x2.
    /// </summary>
    [Theory]
    // the in-game booster, the power-up in the same slot, the label
    [InlineData(0, 2, "x2")]
    [InlineData(3, 0, "x3")]
    [InlineData(3, 5, "x3")]
    [InlineData(0, 0, "x0")]
    public void A_slot_shows_the_booster_or_else_the_power_up(int booster, int powerUp, string label) =>
        Assert.Equal(label, PackRules.SlotText(booster, powerUp));

    [Fact]
    public void A_grant_adds_to_counts_never_written_as_if_three_were_owned_and_then_lets_the_scene_show_it()
    {
        var headless = new HeadlessHost();
        var scene = new RecordingScene();
        var labels = new Engine.Rendering.Label[3];
        var pack = PackTests.pack(scene, s =>
        {
            s.Coin = 10_000;
            s.ExtraCardItem = 2;
            s.Powerup1Item = 1;
            s.CoinText = labels[0] = new GameObject("Coins").AddComponent<Engine.Rendering.Label>();
            s.SecondText = labels[1] = new GameObject("Second").AddComponent<Engine.Rendering.Label>();
            s.HourText = labels[2] = new GameObject("Hours").AddComponent<Engine.Rendering.Label>();
        });
        Assert.Equal(["10,000", "x1", "0h"], labels.Select(l => l.Text));
        var granted = 0;
        pack.Granted.AddListener(() => granted++);

        pack.SetValues();
        // Nothing was stored before, so an unwritten balance counts as 5,000: 5,000 + 10,000 =
        // 15,000.
        Assert.Equal(15_000, SettingsStore.GetInt(StoreKeys.Coins));
        // Slot 0 gets 3 + 2 = 5. The others gain nothing but are still written as 3; the fallback
        // of -1 would show up if they were not.
        Assert.Equal([5, 3, 3], Enumerable.Range(0, 3).Select(i => SettingsStore.GetInt(StoreKeys.IngamePu(i), -1)));
        Assert.Equal([3, 4, 3], Enumerable.Range(0, 3).Select(i => SettingsStore.GetInt(StoreKeys.PowerupCount(i), -1)));
        Assert.Equal(["coins 10000", "refresh"], scene.Calls);
        Assert.Equal(1, granted);
        // Keeps the host reachable until here, as the test has no other use for the variable.
        GC.KeepAlive(headless);
    }

    [Fact]
    public void A_pack_without_coins_shows_no_coins_coming_in()
    {
        var headless = new HeadlessHost();
        var scene = new RecordingScene();
        pack(scene, s => s.UndoItem = 1).SetValues();
        Assert.Equal(["refresh"], scene.Calls);
        // One undo goes to in-game slot 2: 3 assumed + 1 = 4.
        Assert.Equal(4, SettingsStore.GetInt(StoreKeys.IngamePu(2)));
        GC.KeepAlive(headless);
    }

    /// <summary>
    /// Hours add up, as in 24 + 24 = 48 and 3 + 3 = 6. A pack of 1 hour against 5 stored leaves
    /// both the 5 and the start as they were.
    /// </summary>
    [Theory]
    // free-play hours stored, hours since their start (-1: never started), the pack's hours; hours after, start moved to now
    [InlineData(0, -1, 0, 0, true)]
    [InlineData(0, -1, 12, 12, true)]
    [InlineData(24, 25, 24, 48, false)]
    [InlineData(3, 5, 3, 6, true)]
    [InlineData(5, 1, 1, 5, false)]
    public void Free_play_hours_extend_a_running_period_or_start_a_new_one_and_a_smaller_pack_adds_none(
        int stored, int startedHoursAgo, int packHours, int hoursAfter, bool restarted)
    {
        var headless = new HeadlessHost();
        var now = headless.Clock.Now;
        SettingsStore.SetInt(StoreKeys.EnergyHour, stored);
        var start = StoredDate.Format(now.AddHours(-startedHoursAgo));
        // For -1 the start key stays unwritten, which is how a period that never began looks in
        // the store.
        if (startedHoursAgo >= 0) SettingsStore.SetString(StoreKeys.EnergyHourDate, start);

        pack(new RecordingScene(), s => s.EnergyItem = packHours).SetValues();
        Assert.Equal(hoursAfter, SettingsStore.GetInt(StoreKeys.EnergyHour));
        Assert.Equal(restarted ? StoredDate.Format(now) : start, SettingsStore.GetString(StoreKeys.EnergyHourDate, ""));
    }
}
