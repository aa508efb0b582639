using System.Globalization;

namespace Varnholt.Game.Menus;

/// <summary>
/// The free-play allowance: whole hours counted from a start. It runs while the time since the start
/// is at least zero and below the hours, so a clock turned back before the start ends it.
/// </summary>
public static class EnergyRules
{
    public static bool IsActive(DateTime start, DateTime now, int hours)
    {
        var elapsed = (now - start).TotalHours;
        return elapsed >= 0 && elapsed < hours;
    }

    /// <summary>
    /// The time left as hh:mm:ss, whole days left out (29 hours left reads 05:00:00).
    /// Throws when the end lies outside the representable dates.
    /// </summary>
    public static string RemainingText(DateTime start, DateTime now, int hours)
    {
        var remaining = start.AddHours(hours) - now;
        return twoDigits(remaining.Hours) + ":" + twoDigits(remaining.Minutes) + ":" + twoDigits(remaining.Seconds);
    }

    static string twoDigits(int component)
    {
        var digits = component.ToString(CultureInfo.InvariantCulture);
        return component < 10 ? "0" + digits : digits;
    }
}
