using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.UI;
using Varnholt.Game.Levels;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Services.RatePrompt;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes;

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

    public static void Register(GameHost host, GameConstructSet levels, params Action<GameSceneRefs>[] addOns) =>
        host.scenes.Register(new SceneDefinition(Name, () => Build(levels, addOns)));

    public static GameSceneRefs Build(GameConstructSet levels, IReadOnlyList<Action<GameSceneRefs>> addOns)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>(c => c.orthographicSize = GameSceneLayout.CameraSize);
        camera.transform.position = GameSceneLayout.CameraPosition;
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        var creator = new GameObject("LevelCreator").AddComponent<LevelCreator>(c =>
        {
            c.mainCamera = camera;
            c.GCSet = levels;
            c.card_template = GameSceneCards.Card;
        });
        BuildWorld(creator, manager, camera);

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var hud = GameSceneHud.Build(canvas.transform, creator, manager);
        GameScenePanel.Build(canvas.transform, creator);
        var popups = new GameObject("Popups", canvas.transform);
        popups.AddComponent<UiRect>(r => r.Stretch());
        BuildServices(creator, manager);

        var refs = new GameSceneRefs(creator, manager, camera, canvas.transform, hud, popups.transform);
        foreach (var addOn in addOns) addOn(refs);
        Localize(canvas);
        return refs;
    }

    /// <summary>The labels named after a text key get their text in the player's language when the scene starts.</summary>
    static void Localize(GameObject canvas)
    {
        var handler = new GameObject("SceneLocalizationHandler").AddComponent<SceneLocalizationHandler>();
        foreach (var label in canvas.GetComponentsInChildren<Label>(includeInactive: true))
            if (label.tag is LocalizedLabel.TextTag or LocalizedLabel.RichTextUiTag or LocalizedLabel.RichTextWorldTag)
                handler.Add(label);
    }

    /// <summary>
    /// The coin layer with its fly-in effects, the rate prompt, and the advertising controller of the run
    /// (made here unless an earlier scene made it; a second one removes itself).
    /// </summary>
    static void BuildServices(LevelCreator creator, GameManager manager)
    {
        var coinLayer = EffectTemplates.CoinLayer();
        creator.coinspopup_parent = coinLayer;
        // Plays fly their coins from the pool; the effect made last is the one the level end and a
        // rewarded advertisement start directly, so it is kept out of the pool.
        for (var i = 0; i < FlyInPool; i++)
            manager.coin_pop_up_list.Add(EffectTemplates.FlyIn(coinLayer).GetComponent<CoinPopUps>()!);
        EffectTemplates.FlyIn(coinLayer);

        var rateLayer = new GameObject("RateLayer");
        rateLayer.AddComponent<Canvas>().sortingOrder = RateLayerOrder;
        RatePanel.Build(rateLayer.transform, rateLayer.AddComponent<Rate>());

        if (AdsManager.instance is not { gameObject.alive: true }) new GameObject("AdsManager").AddComponent<AdsManager>();
    }

    static void BuildWorld(LevelCreator creator, GameManager manager, Camera camera)
    {
        var background = new GameObject("Background");
        creator.bg_img = background.AddComponent<SpriteRenderer>(s => s.sortingOrder = BackgroundOrder);
        background.AddComponent<BackgroundFit>(f =>
        {
            f.camera = camera;
            f.picture = creator.bg_img;
        });

        creator.cards_of_parent = new GameObject("Table").transform;
        var stock = new GameObject("Stock");
        creator.remaining_cards_parent = stock.transform;
        creator.remaining_cards_gridlayout = stock.AddComponent<GridLayoutSettings>(g =>
        {
            g.offset = GameSceneLayout.StockStep;
            g.reverse_sorting_order = true;
        });
        creator.collector_set_parent = new GameObject("CollectorPile").transform;

        var collector = new GameObject("Collector");
        collector.transform.position = GameSceneLayout.Collector;
        manager.collector_transform = collector.transform;
        manager.game.PlaceCollector(GameSceneCards.CollectorPlace(creator.collector_set_parent, GameSceneLayout.Collector,
            CollectorFirstOrder), CollectorFirstOrder);

        var hint = new GameObject("TapHint");
        hint.transform.position = GameSceneLayout.TapHint;
        hint.AddComponent<SpriteRenderer>(s =>
        {
            s.sprite = CardSprites.Hand;
            s.size = new System.Numerics.Vector2(1.6f, 1.6f);
            s.sortingOrder = HintOrder;
        });
        hint.AddComponent<TapHint>();
        hint.SetActive(false);
        creator.tap_card_go = hint;
    }
}
