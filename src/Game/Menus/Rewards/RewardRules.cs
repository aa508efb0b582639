namespace Varnholt.Game.Menus.Rewards;

/// <summary>The timed rewards' rules on the time between two readings of the wall clock.</summary>
public static class RewardRules
{
    public const int LadderDays = 7;

    /// <summary>
    /// The daily ladder after <paramref name="hours"/> since the last daily reward. Exactly 48 hours
    /// falls between the two rules and grants nothing, as the timer has always done.
    /// </summary>
    public static DailyStep Daily(double hours)
    {
        if (hours > 48 || hours < 0) return DailyStep.Restart;
        if (hours > 24 && hours < 48) return DailyStep.NextDay;
        return DailyStep.Wait;
    }

    /// <summary>
    /// The hourly reward is ready once its due time is one full second past (the seconds part of what
    /// is left turns negative), or when more than an hour is left, which only a clock turned back gives.
    /// </summary>
    public static bool HourlyReady(TimeSpan remaining) => remaining.TotalHours > 1.0 || remaining.Seconds < 0;

    /// <summary>Minutes and seconds of what is left, two digits each ("07:42").</summary>
    public static string Countdown(long mins, long seconds) => twoDigits(mins) + ":" + twoDigits(seconds);

    static string twoDigits(long n) => (n < 10 ? "0" : "") + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
