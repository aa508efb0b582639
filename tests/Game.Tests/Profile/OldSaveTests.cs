/*
 * Writes a settings.json into a temporary folder, opens it with a SettingsFile and reads it
 * through a PlayerProfile, with no host or scene. One test reads a complete save and requires that
 * loading it logs no warning or error. The other feeds unusable and missing values and checks what
 * the profile falls back to.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Profile;

namespace Varnholt.Game.Tests.Profile;

/// <summary>A save of an earlier build, and saves gone wrong, read through the profile.</summary>
public sealed class OldSaveTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("varnholt-profile-").FullName;
    readonly List<string> log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// SettingsFile is given only the folder, so the file needs exactly this name and is written
    /// before the store is opened.
    /// </summary>
    PlayerProfile Load(string settingsJson)
    {
        File.WriteAllText(Path.Combine(folder, "settings.json"), settingsJson);
        return PlayerProfile.Of(new SettingsFile(folder, new Log(log.Add)));
    }

    [Fact]
    public void A_save_written_by_an_earlier_build_reads_the_same_through_the_profile()
    {
        var p = Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Profile", "old-settings.json")));
        Assert.Equal(6505, p.Coins.Balance);
        // The wheel's view of the balance agrees with the ordinary one because the save holds the
        // coins key; without it they read 900 and 5000.
        Assert.Equal(6505, p.Coins.SpinBalance);
        Assert.Equal(3, p.Levels.MaxLevel);
        Assert.Equal(500, p.Levels.Bet);
        Assert.False(p.Levels.Classic);
        Assert.Equal(2, p.Levels.WinsInARow);
        Assert.Equal(0, p.Levels.FailsInARow);
        Assert.Equal(6, p.Chests.Stars);
        Assert.Equal(2, p.Timers.DailyDay);
        Assert.Equal(new PlayerStatistics(2, 0, 2, 2, 2, 6, 255, 0), p.Statistics.Read());
        // The culture is passed in, so the reading of the stored text does not hang on the
        // settings of the machine.
        var culture = System.Globalization.CultureInfo.GetCultureInfo("de-DE");
        // DateTimeOffset takes its offset from the kind of the DateTime it wraps and compares
        // instants, so this checks a moment in time and not a clock reading.
        Assert.Equal(new DateTimeOffset(2026, 12, 25, 12, 43, 9, TimeSpan.Zero),
            new DateTimeOffset(p.Timers.TimerDate(StoreKeys.DailyDate, DateTime.Now, culture)));
        Assert.Equal(p.Timers.TimerDate(StoreKeys.DailyDate, DateTime.Now, culture), p.Timers.TimerDate(StoreKeys.HourlyDate, DateTime.Now, culture));
        Assert.Equal(1, p.Boosters.InGame(0));
        Assert.DoesNotContain(log, l => l.StartsWith("warning") || l.StartsWith("error"));
    }

    [Fact]
    public void Values_gone_wrong_read_as_defaults_and_never_as_set()
    {
        // The coins hold text where a number belongs and fall back to 5000, while max_level beside
        // them is still read: a bad entry does not spoil its neighbour.
        var p = Load("""{ "ints": { "max_level": 4 }, "texts": { "coins": "lots", "daily_date": "not a date" } }""");
        Assert.Equal(5000, p.Coins.Balance);
        Assert.Equal(4, p.Levels.MaxLevel);
        // A date that is present but unreadable gives MinValue and not now, which keeps it apart
        // from a date never written.
        Assert.Equal(DateTime.MinValue, p.Timers.TimerDate(StoreKeys.DailyDate, DateTime.Now, System.Globalization.CultureInfo.InvariantCulture));

        // A date never written is stamped with now the first time a timer reads it.
        var now = new DateTime(2026, 3, 9, 21, 5, 7);
        Assert.Equal(now, p.Timers.TimerDate(StoreKeys.HourlyDate, now, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(StoredDate.Format(now), p.Timers.TimerText(StoreKeys.HourlyDate));
    }
}
