using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.Play;

/// <summary>
/// What a scene add-on (the booster buttons and panels, say) builds on: the two controllers, the
/// camera, the canvas and the parents its parts belong under, the scene's text filler for the panels
/// it makes, and the run's services.
/// </summary>
/// <param name="Hud">The game's controls over the table (score bar, coins, undo); booster buttons go here.</param>
/// <param name="Popups">Panels opened over the dimming panel; later children draw on top.</param>
public sealed record GameSceneRefs(LevelCreator Creator, GameManager Manager, Camera Camera, Transform Canvas, Transform Hud, Transform Popups,
    SceneLocalizationHandler Texts, HostServices Services);
