namespace Varnholt.Engine.Services;

/// <summary>A notification service that keeps the schedule in a list for tests to read.</summary>
public sealed class RecordingNotifications : ILocalNotifications
{
    public readonly List<NotificationChannel> Channels = new();
    /// <summary>What is scheduled now, in the order it was scheduled.</summary>
    public readonly List<LocalNotification> Scheduled = new();
    public int CancelScheduledCount { get; private set; }
    public int CancelDisplayedCount { get; private set; }
    int lastId;

    public void RegisterChannel(NotificationChannel channel)
    {
        Channels.RemoveAll(c => c.Id == channel.Id);
        Channels.Add(channel);
    }

    public void CancelAllScheduled()
    {
        CancelScheduledCount++;
        Scheduled.Clear();
    }

    public void CancelAllDisplayed() => CancelDisplayedCount++;

    public int Schedule(LocalNotification notification)
    {
        Scheduled.Add(notification);
        return ++lastId;
    }
}
