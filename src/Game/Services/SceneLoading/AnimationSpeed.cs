using Varnholt.Engine.Core;
using Varnholt.Game.Profile;

namespace Varnholt.Game.Services.SceneLoading;

/// <summary>
/// The player's animation speed for the table. Normal keeps every timing as designed; Fast runs the game
/// scene at twice the speed, so each deal, flight, turn and wait there takes half as long. It goes through
/// the host's time scale, which every scene change puts back to 1, so the menu and the editor keep their
/// timings; reward timers and energy read the wall clock, which no time scale touches.
/// </summary>
public static class AnimationSpeed
{
    public const int Normal = Preferences.NormalSpeed;
    public const int Fast = Preferences.FastSpeed;
    public const float FastTimeScale = 2f;

    public static float TimeScale(int speed) => speed == Fast ? FastTimeScale : 1f;

    /// <summary>Run as the game scene is built, so a fresh game (a restart too) plays at the chosen speed.</summary>
    public static void ApplyToTable(Preferences settings) => Time.TimeScale = TimeScale(settings.AnimationSpeed);
}
