using System.Globalization;

namespace Varnholt.Game.Shops;

/// <summary>What a pack's labels say, and when a pack's free-play hours extend a running period.</summary>
public static class PackRules
{
    /// <summary>"x" and the in-game booster's amount, or the power-up's when the pack has none of the booster.</summary>
    public static string SlotText(int booster, int powerUp) =>
        "x" + (booster > 0 ? booster : powerUp).ToString(CultureInfo.InvariantCulture);

    public static string HourText(int hours) => hours.ToString(CultureInfo.InvariantCulture) + "h";

    /// <summary>
    /// A pack's test for a running free-play period: the hours part of the time since the period's start
    /// (whole days not counted) is below its length. The menu's own check counts every hour instead.
    /// </summary>
    public static bool PeriodRunning(TimeSpan sinceStart, int periodHours) => sinceStart.Hours < periodHours;
}
