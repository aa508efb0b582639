using System.Text.Json;
using Varnholt.Engine.Core;

namespace Varnholt.App.Services;

/// <summary>
/// The schedule of local notifications in the data folder, so reminders left by one run are still
/// there for the next. It is replaced whole (a temporary file renamed over it), so a crash leaves the
/// old schedule or the new one. A file that cannot be read is set aside under another name, logged,
/// and the schedule starts empty: reminders are worth less than a game that starts.
/// </summary>
public sealed class NotificationScheduleFile(string folder, Log log)
{
    public const string FileName = "notifications.json";
    public const string SetAsideName = "notifications.unreadable.json";

    bool failing;

    public string Path => System.IO.Path.Combine(folder, FileName);

    public NotificationSchedule Load()
    {
        if (!File.Exists(Path)) return new NotificationSchedule();
        try
        {
            var schedule = JsonSerializer.Deserialize(File.ReadAllText(Path), NotificationScheduleJsonContext.Default.NotificationSchedule);
            if (schedule != null && schedule.Scheduled.All(s => s?.Notification != null)) return schedule;
            throw new JsonException("it holds no schedule");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warn($"the notification schedule {Path} cannot be read ({e.Message}); it is kept as {SetAsideName} and the schedule starts empty");
            setAside();
            return new NotificationSchedule();
        }
    }

    public void Save(NotificationSchedule schedule)
    {
        var temporary = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(temporary, JsonSerializer.Serialize(schedule, NotificationScheduleJsonContext.Default.NotificationSchedule));
            File.Move(temporary, Path, overwrite: true);
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Once per stretch of failures: a full disk would otherwise fill the log as fast as it fills.
            if (!failing) log.Warn($"the notification schedule could not be written to {Path}: {e.Message}");
            failing = true;
            removeTemporary(temporary);
        }
    }

    // A temporary file left on a full disk keeps it full; a folder that refused the write may refuse this too.
    static void removeTemporary(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    void setAside()
    {
        try
        {
            File.Move(Path, System.IO.Path.Combine(folder, SetAsideName), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"the unreadable notification schedule could not be set aside: {e.Message}");
        }
    }
}
