using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Levels;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Services.RatePrompt;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.Play;

/// <summary>
/// The "GameScene" scene: the camera and background, the table, stock and collector parents, the two
/// controllers, the score bar, coins and undo, and the level-end panel. Add-ons given at registration
/// build their parts (booster buttons, panels) into it after everything here exists.
/// </summary>
public static class GameScene
{
    public const string Name = LevelCreator.GameSceneName;

    /// <summary>Below every card: the table picture.</summary>
    const int BackgroundOrder = -30000;
    /// <summary>Over the table cards (which draw from 1000), under a card in flight (2000).</summary>
    const int HintOrder = 1900;
    /// <summary>The rate prompt draws over the level-end panel; flying coins (500) draw over it.</summary>
    const int RateLayerOrder = 400;
    /// <summary>The collector's place holder; each card landing on it draws one above the one before.</summary>
    const int CollectorFirstOrder = 0;
    /// <summary>Fly-in effects kept for plays: quick plays in a row each get their own.</summary>
    const int FlyInPool = 3;

    public static void Register(GameHost host, HostServices services, params Action<GameSceneRefs>[] addOns) =>
        host.Scenes.Register(new SceneDefinition(Name, () => Build(services, addOns)));

    public static GameSceneRefs Build(HostServices services, IReadOnlyList<Action<GameSceneRefs>> addOns)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = GameSceneLayout.CameraSize);
        camera.Transform.Position = GameSceneLayout.CameraPosition;
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        var creator = new GameObject("LevelCreator").AddComponent<LevelCreator>(c =>
        {
            c.Wire(services.Profile, manager, services.Ads, services.Analytics, services.Sound);
            c.MainCamera = camera;
            c.GCSet = services.Levels;
            c.CardTemplate = GameSceneCards.Card;
        });
        manager.Wire(services.Profile, creator, services.Ads, services.Analytics, services.Sound);
        buildWorld(creator, manager, camera);

        var canvas = Widgets.Canvas();
        var hud = GameSceneHud.Build(canvas.Transform, creator, manager);
        GameScenePanel.Build(canvas.Transform, creator);
        var popups = new GameObject("Popups", canvas.Transform);
        popups.AddComponent<UiRect>(r => r.Stretch());
        buildServices(creator, manager, services);

        // Handed to the add-ons for the panels they make; it fills the scene's labels when the scene starts.
        var texts = new GameObject(nameof(SceneLocalizationHandler)).AddComponent<SceneLocalizationHandler>();
        var refs = new GameSceneRefs(creator, manager, camera, canvas.Transform, hud, popups.Transform, texts, services);
        foreach (var addOn in addOns) addOn(refs);
        localize(canvas, texts);
        return refs;
    }

    /// <summary>The labels named after a text key get their text in the player's language when the scene starts.</summary>
    static void localize(GameObject canvas, SceneLocalizationHandler handler)
    {
        foreach (var label in canvas.GetComponentsInChildren<Label>(includeInactive: true))
            if (label.Tag is LocalizedLabel.TextTag or LocalizedLabel.RichTextUiTag or LocalizedLabel.RichTextWorldTag)
                handler.Add(label);
    }

    /// <summary>The coin layer with its fly-in effects, and the rate prompt.</summary>
    static void buildServices(LevelCreator creator, GameManager manager, HostServices services)
    {
        var coinLayer = EffectTemplates.CoinLayer();
        creator.CoinspopupParent = coinLayer;
        creator.CoinspopupTemplate = parent => EffectTemplates.FlyIn(parent, services.Sound);
        // Plays fly their coins from the pool; the effect made last is the one the level end and a
        // rewarded advertisement start directly, so it is kept out of the pool.
        for (var i = 0; i < FlyInPool; i++)
            manager.CoinPopUpList.Add(creator.CoinspopupTemplate(coinLayer).GetComponent<CoinPopUps>()!);
        creator.CoinspopupTemplate(coinLayer);

        var rateLayer = new GameObject("RateLayer");
        rateLayer.AddComponent<Canvas>().SortingOrder = RateLayerOrder;
        creator.RatePrompt = rateLayer.AddComponent<Rate>(r => r.Wire(services.Device, services.Profile));
        RatePanel.Build(rateLayer.Transform, creator.RatePrompt);
    }

    static void buildWorld(LevelCreator creator, GameManager manager, Camera camera)
    {
        var background = new GameObject("Background");
        creator.BgImg = background.AddComponent<SpriteRenderer>(s => s.SortingOrder = BackgroundOrder);
        background.AddComponent<BackgroundFit>(f =>
        {
            f.Camera = camera;
            f.Picture = creator.BgImg;
        });

        creator.CardsOfParent = new GameObject("Table").Transform;
        var stock = new GameObject("Stock");
        creator.RemainingCardsParent = stock.Transform;
        creator.RemainingCardsGridlayout = stock.AddComponent<GridLayoutSettings>(g =>
        {
            g.Wire(creator);
            g.Offset = GameSceneLayout.StockStep;
            g.ReverseSortingOrder = true;
        });
        creator.CollectorSetParent = new GameObject("CollectorPile").Transform;

        var collector = new GameObject("Collector");
        collector.Transform.Position = GameSceneLayout.Collector;
        manager.CollectorTransform = collector.Transform;
        manager.Game.PlaceCollector(GameSceneCards.CollectorPlace(creator.CollectorSetParent, GameSceneLayout.Collector,
            CollectorFirstOrder), CollectorFirstOrder);

        var hint = new GameObject("TapHint");
        hint.Transform.Position = GameSceneLayout.TapHint;
        hint.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = CardSprites.Hand;
            s.Size = new System.Numerics.Vector2(1.6f, 1.6f);
            s.SortingOrder = HintOrder;
        });
        hint.AddComponent<TapHint>();
        hint.SetActive(false);
        creator.TapCardGo = hint;
    }
}
