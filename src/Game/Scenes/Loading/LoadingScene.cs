using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.UI;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Services.SceneLoading;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.Loading;

/// <summary>
/// The scene the game opens with: the menu's table picture, the title, "Loading..." and the progress
/// bar of the menu's background load. It also makes the run's advertising controller.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";
    const float BarWidth = 900;
    const float BarHeight = 56;

    public static SceneDefinition Definition(HostServices services, string firstScene = MenuScene.Name) =>
        new(Name, () => Build(services, firstScene));

    public static SceneLoader Build(HostServices services, string firstScene)
    {
        MenuScene.Backdrop();
        var canvasGo = Widgets.Canvas();
        var canvas = canvasGo.Transform;
        MenuSceneUi.Headline(MenuSceneUi.Text(canvas, TextKeys.GameTitle, 1, "SOLITAIRE", new Vector2(0, 120), new Vector2(1200, 180), 150));
        var loading = MenuSceneUi.Text(canvas, TextKeys.Loading, 0, "Loading...", new Vector2(0, -70), new Vector2(800, 70), 48);
        loading.Outline = MenuSceneUi.OutlineInk;

        var frame = Widgets.Picture(canvas, "BarFrame", CardSprites.BarFrame, new Vector2(0, -160), new Vector2(BarWidth + 20, BarHeight + 16));
        frame.PreserveAspect = false;
        var bar = Widgets.Picture(frame.Transform, "Bar", CardSprites.Bar, Vector2.Zero, new Vector2(BarWidth, BarHeight));
        bar.PreserveAspect = false;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;

        MenuSceneUi.Localize(canvasGo, new GameObject(nameof(SceneLocalizationHandler)).AddComponent<SceneLocalizationHandler>());
        // The run's advertising controller, first asked for here so advertisements load while the bar runs.
        _ = services.Ads;
        return new GameObject("SceneLoader").AddComponent<SceneLoader>(l =>
        {
            l.Wire(services.Sound, services.Profile.Settings);
            l.LoadingText = loading;
            l.Bar = bar;
            l.FirstScene = firstScene;
        });
    }
}
