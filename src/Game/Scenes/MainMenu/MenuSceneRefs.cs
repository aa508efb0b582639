using Varnholt.Engine.Core;
using Varnholt.Engine.UI;
using Varnholt.Game.Menus;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>
/// What a menu add-on (chests, daily and hourly rewards, the wheel, the shop) builds on: the controller,
/// the canvas, the parent of the panels, the buttons that stand greyed out until their part takes
/// them over (makes them interactable and binds them), the scene's text filler for the panels it
/// makes, and the run's services.
/// </summary>
public sealed record MenuSceneRefs(Menu Menu, Transform Canvas, Transform Popups,
    Button LevelChestButton, Button StarChestButton, Button DailyRewardButton, Button HourlyRewardButton,
    Button LuckyWheelButton, SceneLocalizationHandler Texts, HostServices Services);
