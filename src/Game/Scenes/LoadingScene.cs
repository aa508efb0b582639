using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Services.SceneLoading;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes;

/// <summary>
/// The scene the game opens with: the menu's table picture, the title, "Loading..." and the progress
/// bar of the menu's background load. It also makes the run's advertising controller.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";
    const float BarWidth = 900;
    const float BarHeight = 56;

    public static SceneDefinition Definition(string firstScene = MenuScene.Name) => new(Name, () => Build(firstScene));

    public static SceneLoader Build(string firstScene)
    {
        MenuScene.Backdrop();
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        var canvas = canvasGo.transform;
        MenuSceneUi.Headline(MenuSceneUi.Text(canvas, TextKeys.GameTitle, 1, "SOLITAIRE", new Vector2(0, 120), new Vector2(1200, 180), 150));
        var loading = MenuSceneUi.Text(canvas, TextKeys.Loading, 0, "Loading...", new Vector2(0, -70), new Vector2(800, 70), 48);
        loading.outline = MenuSceneUi.outlineInk;

        var frame = GameSceneUi.Picture(canvas, "BarFrame", CardSprites.BarFrame, new Vector2(0, -160), new Vector2(BarWidth + 20, BarHeight + 16));
        frame.preserveAspect = false;
        var bar = GameSceneUi.Picture(frame.transform, "Bar", CardSprites.Bar, Vector2.Zero, new Vector2(BarWidth, BarHeight));
        bar.preserveAspect = false;
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0;

        MenuSceneUi.Localize(canvasGo);
        // The run's advertising controller, first made here so advertisements load while the bar runs.
        if (AdsManager.instance is not { gameObject.alive: true }) new GameObject("AdsManager").AddComponent<AdsManager>();
        return new GameObject("SceneLoader").AddComponent<SceneLoader>(l =>
        {
            l.loading_text = loading;
            l.bar = bar;
            l.firstScene = firstScene;
        });
    }
}
