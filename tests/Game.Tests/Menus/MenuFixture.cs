using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.UI;
using Varnholt.Game.Levels;
using Varnholt.Game.Menus;
using Varnholt.Game.Scenes;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Scenes.Play;
using Varnholt.Game.Shops;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;
using MenuController = Varnholt.Game.Menus.Menu;

namespace Varnholt.Game.Tests.Menus;

/// <summary>
/// The menu and game scenes on the headless host over a small hand-written level set. Store keys are
/// written before the menu first starts, as an earlier run would have left them.
/// </summary>
sealed class MenuFixture
{
    /// <summary>Over an opening 7: a 6, a 5 and a 4 to play in a row, and a King that fits none of them.</summary>
    public static GameConstructSet Levels(int count = 6) => Layouts.Repeat(count, () => Layouts.Row(20, 107, 106, 205, 304, 413));

    public readonly HeadlessHost Headless;
    public readonly GameConstructSet levels;
    public readonly HostServices Services;
    /// <summary>Stands in for the shop and the special offer, which are made from templates.</summary>
    public readonly List<GameObject> MadeShops = new();
    public readonly List<GameObject> MadeOffers = new();

    /// <param name="realPanels">the menu's own shop and special offer instead of stand-ins</param>
    /// <param name="addOns">more of the menu, as the game adds it (the rewards, the statistics)</param>
    public MenuFixture(Action? store = null, GameConstructSet? levels = null, DateTime? start = null, bool realPanels = false,
        params Action<MenuSceneRefs>[] addOns)
    {
        Headless = new HeadlessHost(seed: 11, start: start);
        this.levels = levels ?? Levels();
        // An earlier test's host is dropped without its scenes ending, so its controllers still hold the statics.
        MenuController.Instance = null;
        EnterPanel.Instance = null;
        LevelCreator.Instance = null;
        GameManager.Instance = null;
        store?.Invoke();
        void standIns(MenuSceneRefs refs)
        {
            if (realPanels) return;
            refs.Menu.ShopTemplate = parent => made(MadeShops, parent, "Shop");
            refs.Menu.SpecialTemplate = parent => made(MadeOffers, parent, "SpecialOffer");
        }
        Services = TestServices.Of(Headless, this.levels);
        MenuScene.Register(Headless.Host, Services, null, [standIns, .. addOns]);
        GameScene.Register(Headless.Host, Services);
        Headless.Host.Scenes.Load(MenuScene.Name);
        Headless.Step(2);
    }

    static GameObject made(List<GameObject> into, Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().Stretch();
        go.Transform.LocalScale = System.Numerics.Vector3.Zero;
        into.Add(go);
        return go;
    }

    public MenuController Menu => MenuController.Instance!;
    public EnterPanel Enter => EnterPanel.Instance!;
    public string Scene => Headless.Host.Scenes.ActiveScene;
    public List<string> Events => Headless.Analytics.Events;

    public static int Store(string key, int defaultValue = 0) => SettingsStore.GetInt(key, defaultValue);

    /// <summary>Steps until no animation has run for a few frames.</summary>
    public void Settle(double maxSeconds = 10) => Headless.Settle(3, maxSeconds);

    public void TapAndSettle(GameObject go)
    {
        Headless.Tap(go);
        Headless.Step(2);
        Settle();
    }

    /// <summary>Starts the menu again, as coming back from a game would.</summary>
    public void Restart()
    {
        Headless.Host.Scenes.Load(MenuScene.Name);
        Headless.Step(2);
    }

    public static bool Shown(GameObject? go) => go is { Alive: true, ActiveInHierarchy: true };

    public void AssertNoErrors() =>
        Assert.True(Headless.Host.Log.ErrorCount == 0, string.Join("\n", Headless.LogLines.Where(l => l.StartsWith("error"))));
}
