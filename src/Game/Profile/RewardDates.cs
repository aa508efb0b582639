using System.Globalization;
using Varnholt.Engine.Persistence;

namespace Varnholt.Game.Profile;

/// <summary>
/// The times the menu's rewards count from: free play (its start and its hours), the daily ladder's day
/// and the daily and hourly timers' dates. A date never written reads as now, and is stamped so, as every
/// timer has always started itself.
/// </summary>
public sealed class RewardDates(SettingsFile store)
{
    /// <summary>The ladder's first day.</summary>
    public const int FirstDay = 1;

    /// <summary>Hours of free play counted from <see cref="EnergyStart"/>.</summary>
    public int EnergyHours => store.GetInt(StoreKeys.EnergyHour, 0);

    public DateTime EnergyStart(DateTime now, CultureInfo culture) => StoredDate.ReadOrStamp(store, StoreKeys.EnergyHourDate, now, culture);

    /// <summary>A pack's free play: a period that has run out starts afresh now, a running one goes on from its start.</summary>
    public void AddEnergy(int hours, bool running, DateTime now)
    {
        if (!running) store.SetString(StoreKeys.EnergyHourDate, StoredDate.Format(now));
        store.SetInt(StoreKeys.EnergyHour, EnergyHours + hours);
    }

    /// <summary>The day of the ladder the next daily reward grants.</summary>
    public int DailyDay
    {
        get => store.GetInt(StoreKeys.DayCombo, FirstDay);
        set => store.SetInt(StoreKeys.DayCombo, value);
    }

    /// <summary>The text stored under a timer's date key; empty when it was never written.</summary>
    public string TimerText(string key) => store.GetString(timer(key), "");

    public DateTime TimerDate(string key, DateTime now, CultureInfo culture) => StoredDate.ReadOrStamp(store, timer(key), now, culture);

    public void SetTimer(string key, DateTime at) => store.SetString(timer(key), StoredDate.Format(at));

    // A timer names its own key in the scene; only the two timers' keys are dates of theirs.
    static string timer(string key) =>
        key is StoreKeys.DailyDate or StoreKeys.HourlyDate ? key : throw new ArgumentException($"\"{key}\" is no reward timer's date", nameof(key));
}
