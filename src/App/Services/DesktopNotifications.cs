using Varnholt.Engine.Core;
using Varnholt.Engine.Services;

namespace Varnholt.App.Services;

/// <summary>
/// The desktop's local notifications: a schedule kept in a file in the data folder. While the game runs,
/// <see cref="TakeDue"/> hands over what has come due (the toasts show it); what came due while the game
/// was closed had nobody to show it and is dropped when the schedule is read.
/// </summary>
public sealed class DesktopNotifications : ILocalNotifications
{
    readonly NotificationScheduleFile file;
    readonly NotificationSchedule schedule;

    public DesktopNotifications(NotificationScheduleFile file, DateTime now, Log log)
    {
        this.file = file;
        schedule = file.Load();
        var missed = schedule.Scheduled.RemoveAll(s => s.Notification.FireTime <= now);
        if (missed == 0) return;
        log.Info($"{missed} reminder(s) came due while the game was closed");
        file.Save(schedule);
    }

    /// <summary>Asked to remove what is on show now (the toasts listen).</summary>
    public event Action? DisplayedCancelled;

    public IReadOnlyList<NotificationChannel> Channels => schedule.Channels;
    public IReadOnlyList<ScheduledNotification> Scheduled => schedule.Scheduled;

    public void RegisterChannel(NotificationChannel channel)
    {
        schedule.Channels.RemoveAll(c => c.Id == channel.Id);
        schedule.Channels.Add(channel);
        file.Save(schedule);
    }

    public void CancelAllScheduled()
    {
        schedule.Scheduled.Clear();
        file.Save(schedule);
    }

    public void CancelAllDisplayed() => DisplayedCancelled?.Invoke();

    public int Schedule(LocalNotification notification)
    {
        var id = schedule.NextId++;
        schedule.Scheduled.Add(new ScheduledNotification(id, notification));
        file.Save(schedule);
        return id;
    }

    /// <summary>Whether any notification is due at <paramref name="now"/>; asked every frame, so it allocates nothing.</summary>
    public bool AnyDue(DateTime now)
    {
        foreach (var s in schedule.Scheduled)
            if (s.Notification.FireTime <= now) return true;
        return false;
    }

    /// <summary>Takes out of the schedule, in order of their times, the notifications due at <paramref name="now"/>.</summary>
    public List<LocalNotification> TakeDue(DateTime now)
    {
        var due = new List<LocalNotification>();
        if (!AnyDue(now)) return due;
        foreach (var s in schedule.Scheduled.Where(s => s.Notification.FireTime <= now).OrderBy(s => s.Notification.FireTime))
            due.Add(s.Notification);
        schedule.Scheduled.RemoveAll(s => s.Notification.FireTime <= now);
        file.Save(schedule);
        return due;
    }
}
