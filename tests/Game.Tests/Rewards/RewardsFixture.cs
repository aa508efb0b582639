using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Levels;
using Varnholt.Game.Menus;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;
using Varnholt.Game.Tests.Menus;
using MenuController = Varnholt.Game.Menus.Menu;

namespace Varnholt.Game.Tests.Rewards;

/// <summary>
/// The menu scene with its rewards on the headless host, its wall clock at a chosen hour. Store keys
/// are written before the menu first starts, as an earlier run would have left them; by default the
/// daily reward is taken just now, so it stays out of the way of tests about something else.
/// </summary>
sealed class RewardsFixture
{
    public static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0);

    public readonly HeadlessHost Headless;
    public readonly HostServices Services;
    public readonly List<GameObject> MadeShops = new();

    /// <param name="dailyTaken">how long ago the last daily reward was granted; null leaves the key as the store action left it</param>
    /// <param name="reminders">the reminders of the device, for a start again on the same one</param>
    /// <param name="device">a device of another culture than the host's</param>
    public RewardsFixture(Action? store = null, DateTime? start = null, TimeSpan? dailyTaken = null, string? dataFolder = null, int seed = 5,
        RecordingNotifications? reminders = null, IDeviceServices? device = null)
    {
        var now = start ?? Noon;
        Headless = new HeadlessHost(seed: seed, start: now, dataFolder: dataFolder);
        ClearStatics();
        LocalizationManager.LoadLocalizedText(LanguageCodes.English);
        if (dailyTaken is { } ago) SetDate(StoreKeys.DailyDate, now - ago);
        store?.Invoke();
        Services = TestServices.Of(Headless, MenuFixture.Levels(), reminders, device);
        MenuScene.Register(Headless.Host, Services, null, refs =>
        {
            refs.Menu.ShopTemplate = parent =>
            {
                var go = new GameObject("Shop", parent);
                go.AddComponent<UiRect>().Stretch();
                MadeShops.Add(go);
                return go;
            };
        }, MenuSceneRewards.AddOn);
        Headless.Host.Scenes.Load(MenuScene.Name);
        Headless.Step(3);
    }

    /// <summary>An earlier test's host is dropped without its scenes ending, so its controllers still hold the statics.</summary>
    public static void ClearStatics()
    {
        MenuController.Instance = null;
        EnterPanel.Instance = null;
        RewardCreator.Instance = null;
        LevelCreator.Instance = null;
        GameManager.Instance = null;
    }

    public MenuController Menu => MenuController.Instance!;
    public ChestScript Chests => Headless.Only<ChestScript>();
    public RewardCreator Creator => RewardCreator.Instance!;
    public DateTime Now => Headless.Clock.Now;

    public RewardTimer Timer(bool hourly) =>
        Headless.Host.World.Components.OfType<RewardTimer>().Single(t => t.IsHourly == hourly && t.GameObject.Alive);

    public static void Store(string key, int value) => SettingsStore.SetInt(key, value);
    public static int Read(string key, int defaultValue = -999) => SettingsStore.GetInt(key, defaultValue);

    public static void SetDate(string key, DateTime at) =>
        SettingsStore.SetString(key, StoredDate.Format(at));

    public static DateTime ReadDate(string key) =>
        StoredDate.Parse(SettingsStore.GetString(key, ""), System.Globalization.CultureInfo.GetCultureInfo("en-US"));

    /// <summary>The host made the scene a frame or two after the start, so times taken then are that much later.</summary>
    public static void AssertNear(DateTime expected, DateTime actual) =>
        Assert.True(Math.Abs((actual - expected).TotalSeconds) < 0.2, $"expected about {expected:O}, got {actual:O}");

    /// <summary>Steps until no animation has run for a few frames.</summary>
    public void Settle(double maxSeconds = 10) => Headless.Settle(3, maxSeconds);

    public void TapAndSettle(GameObject go)
    {
        Headless.Tap(go);
        Headless.Step(2);
        Settle();
    }

    public static bool Shown(GameObject? go) => go is { Alive: true, ActiveInHierarchy: true };

    public void AssertNoErrors() =>
        Assert.True(Headless.Host.Log.ErrorCount == 0, string.Join("\n", Headless.LogLines.Where(l => l.StartsWith("error"))));
}
