using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.UI;
using Varnholt.Game.Levels;
using Varnholt.Game.Menus;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Shops;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>
/// The "Menu" scene: a table background, the title, the coin counter and the settings button along the
/// top, the next level with the play and classic buttons in the middle, the chests on the left, the
/// timed rewards and the wheel on the right, the watch-ad and shop buttons along the bottom, then the
/// dimming image and the panels. Everything is pinned to the edge it belongs to, so nothing overlaps
/// from 4:3 to 21:9 (the canvas is never narrower than 1920 units, and these fit in 1920 x 1080).
/// </summary>
public static class MenuScene
{
    public const string Name = LevelCreator.MenuSceneName;
    /// <summary>The table picture the menu is set on.</summary>
    public const int BackgroundIndex = 7;
    /// <summary>How far the widgets along the edges keep from them.</summary>
    const float Margin = 40;
    const float SideMargin = 70;
    static readonly Vector2 tileSize = new(300, 200);

    /// <param name="services">the run's services; an asynchronous load fills their level set from <paramref name="levelFile"/></param>
    /// <param name="levelFile">the stored level set (<see cref="ShippedLevelFile"/> in the game); none leaves the set as given</param>
    public static void Register(GameHost host, HostServices services, string? levelFile, params Action<MenuSceneRefs>[] addOns) =>
        host.Scenes.Register(new SceneDefinition(Name, () => Build(services, addOns), () => MenuSceneLoading.Steps(services.Levels, levelFile)));

    /// <summary>The level set shipped next to the executable.</summary>
    public static string ShippedLevelFile => MenuSceneLoading.ShippedLevelFile;

    public static MenuSceneRefs Build(HostServices services, IReadOnlyList<Action<MenuSceneRefs>> addOns)
    {
        Backdrop();
        var canvasGo = Widgets.Canvas();
        var canvas = canvasGo.Transform;
        // Made first, so the panels made from templates later are handed it; it fills the scene's labels when the scene starts.
        var texts = new GameObject(nameof(SceneLocalizationHandler)).AddComponent<SceneLocalizationHandler>();
        var menu = new GameObject("Menu").AddComponent<Menu>(m =>
        {
            m.GCSet = services.Levels;
            m.Wire(services.Profile, services.Ads, services.Analytics, services.Sound, services.Device);
        });
        menu.EnterPanelTemplate = parent => MenuSceneEnterPanel.Build(parent, menu, texts);

        topBar(canvas, menu);
        middle(canvas, menu);
        var chests = (level: sideTile(canvas, 0, 120, "LevelChestButton", MenuSprites.LevelChest, TextKeys.LevelChest, "LEVEL CHEST"),
            star: sideTile(canvas, 0, -120, "StarChestButton", MenuSprites.StarChest, TextKeys.StarChest, "STAR CHEST"));
        var rewards = (daily: sideTile(canvas, 1, 230, "DailyRewardButton", MenuSprites.DailyReward, TextKeys.DailyReward, "DAILY REWARD"),
            hourly: sideTile(canvas, 1, 0, "HourlyRewardButton", MenuSprites.HourlyReward, TextKeys.HourlyReward, "HOURLY BONUS"),
            wheel: sideTile(canvas, 1, -230, "LuckyWheelButton", MenuSprites.LuckyWheel, TextKeys.LuckyWheel, "LUCKY WHEEL"));
        bottomBar(canvas, menu);

        var popups = new GameObject("Popups", canvas);
        popups.AddComponent<UiRect>().Stretch();
        menu.PopupsTransform = popups.Transform;
        // Among the panels, so it can go under whichever is on top and dim the ones shown before it.
        menu.Panel = dim(popups.Transform);
        menu.SettingsPanel = MenuSceneSettings.Build(popups.Transform, menu);
        menu.HelpPanel = MenuSceneHelp.Build(popups.Transform, menu);
        menu.QuitQuestion = MenuSceneConfirm.Build(popups.Transform, menu,
            new("QuitQuestion", TextKeys.QuitTitle, "Quit the game?", TextKeys.QuitText, "Your progress is saved.", YesIsDefault: true),
            Menu.Quit);
        menu.ShopTemplate = parent => ShopPanel.Build(parent, menu, services.Ads, texts, services.Sound);
        menu.SpecialTemplate = parent => MenuSceneSpecialOffer.Build(parent, menu, texts);

        var coinLayer = EffectTemplates.CoinLayer();
        menu.CoinspopupParent = coinLayer;
        menu.CoinspopupTemplate = parent => EffectTemplates.FlyIn(parent, services.Sound);
        menu.CoinPopUpList.Add(menu.CoinspopupTemplate(coinLayer).GetComponent<CoinPopUps>()!);

        var refs = new MenuSceneRefs(menu, canvas, popups.Transform, chests.level, chests.star, rewards.daily, rewards.hourly, rewards.wheel,
            texts, services);
        foreach (var addOn in addOns) addOn(refs);
        MenuSceneUi.Localize(canvasGo, texts);
        return refs;
    }

    /// <summary>The camera and the table picture behind the menu (and the loading bar).</summary>
    internal static void Backdrop()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        var background = new GameObject("Background");
        var picture = background.AddComponent<SpriteRenderer>(s => s.Sprite = CardSprites.Background(BackgroundIndex));
        background.AddComponent<BackgroundFit>(f =>
        {
            f.Camera = camera;
            f.Picture = picture;
        });
    }

    static void topBar(Transform canvas, Menu menu)
    {
        Widgets.Pin(Widgets.Button(canvas, "SettingsButton", MenuSprites.Settings, new Vector2(Margin, -Margin), new Vector2(120, 120),
            menu.OpenSettingsPanel), 0, 1);
        // After the statistics button, which its add-on puts beside the settings button.
        Widgets.Pin(MenuSceneHelp.Button(canvas, new Vector2(510, -50), () => menu.HelpPanel?.Open()), 0, 1);
        var title = MenuSceneUi.Text(canvas, TextKeys.GameTitle, 1, "SOLITAIRE", new Vector2(0, -Margin), new Vector2(900, 130), 104);
        Widgets.Pin(MenuSceneUi.Headline(title), 0.5f, 1);

        var counter = Widgets.Picture(canvas, "CoinCounter", MenuSprites.Tile, new Vector2(-Margin, -52), new Vector2(400, 96));
        counter.Type = ImageType.Sliced;
        counter.PreserveAspect = false;
        Widgets.Pin(counter, 1, 1);
        var coin = Widgets.Picture(counter.Transform, "Coin", CardSprites.Coin, new Vector2(-150, 0), new Vector2(84, 84));
        menu.GoldTransform = coin.Transform;
        menu.CoinText = Widgets.Text(counter.Transform, "Coins", "", new Vector2(5, 0), new Vector2(210, 70), 52);
        menu.CoinText.Bold = true;
        menu.CoinText.Outline = MenuSceneUi.OutlineInk;
        Widgets.Button(counter.Transform, "AddCoins", MenuSprites.Plus, new Vector2(152, 0), new Vector2(80, 80), menu.OpenShopPanel);
    }

    static void middle(Transform canvas, Menu menu)
    {
        menu.LevelText = MenuSceneUi.Headline(Widgets.Text(canvas, "LevelLabel", "", new Vector2(0, 175), new Vector2(800, 120), 92));
        var play = MenuSceneUi.Wide(canvas, "PlayButton", MenuSprites.PlayButton, new Vector2(0, 25), new Vector2(560, 160), menu.OpenEnterPanel);
        play.IsDefault = true;
        MenuSceneUi.Caption(play, TextKeys.Play, 1, "PLAY", 76, MenuSceneUi.HeadlineInk).Outline = MenuSceneUi.GreenOutline;
        var classic = MenuSceneUi.Wide(canvas, "ClassicButton", CardSprites.PanelButton, new Vector2(0, -140), new Vector2(420, 116),
            menu.OpenEnterPanelClassic);
        MenuSceneUi.Caption(classic, TextKeys.Classic, 1, "CLASSIC", 50, MenuSceneUi.Ink);
    }

    /// <summary>A greyed-out tile in the left (side 0) or right (side 1) column, for a later part of the menu.</summary>
    static Button sideTile(Transform canvas, int side, float y, string name, string sign, string key, string english)
    {
        var x = side == 0 ? SideMargin : -SideMargin;
        return Widgets.Pin(MenuSceneUi.Placeholder(canvas, name, sign, key, english, new Vector2(x, y), tileSize), side, 0.5f);
    }

    static void bottomBar(Transform canvas, Menu menu)
    {
        Widgets.Pin(signedButton(canvas, "FreeCoinsButton", SideMargin, MenuSprites.FreeCoins, TextKeys.FreeCoins, "FREE COINS",
            menu.ShowRewardedAd), 0, 0);
        Widgets.Pin(signedButton(canvas, "ShopButton", -SideMargin, MenuSprites.Shop, TextKeys.Shop, "SHOP", menu.OpenShopPanel), 1, 0);
    }

    /// <summary>A gold button of the bottom row: its sign on the left, its name beside it.</summary>
    static Button signedButton(Transform canvas, string name, float x, string sign, string key, string english, Action onClick)
    {
        var button = MenuSceneUi.Wide(canvas, name, CardSprites.PanelButton, new Vector2(x, Margin), new Vector2(360, 116), onClick);
        Widgets.Picture(button.Transform, "Sign", sign, new Vector2(-120, 4), new Vector2(84, 84));
        var caption = MenuSceneUi.Caption(button, key, 1, english, 40, MenuSceneUi.Ink);
        caption.GetComponent<UiRect>()!.SizeDelta = new Vector2(-120, -20);
        caption.Transform.LocalPosition = new Vector3(45, 0, 0);
        return button;
    }

    /// <summary>The full-screen dimming image, hidden until a panel opens.</summary>
    static Image dim(Transform popups)
    {
        var dim = Widgets.Picture(popups, "Dim", null, Vector2.Zero, Vector2.Zero);
        dim.GetComponent<UiRect>()!.Stretch();
        dim.Color = Color.Black.WithAlpha(0);
        dim.GameObject.SetActive(false);
        return dim;
    }
}
