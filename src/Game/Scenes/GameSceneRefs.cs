using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes;

/// <summary>
/// What a scene add-on (the booster buttons and panels, say) builds on: the two controllers, the
/// camera, the canvas and the parents its parts belong under.
/// </summary>
/// <param name="hud">The game's controls over the table (score bar, coins, undo); booster buttons go here.</param>
/// <param name="popups">Panels opened over the dimming panel; later children draw on top.</param>
public sealed record GameSceneRefs(LevelCreator creator, GameManager manager, Camera camera, Transform canvas, Transform hud, Transform popups);
