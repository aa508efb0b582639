namespace Varnholt.Engine.Services;

/// <summary>A notification service that keeps the schedule in a list for tests to read.</summary>
public sealed class RecordingNotifications : ILocalNotifications
{
    public readonly List<NotificationChannel> channels = new();
    /// <summary>What is scheduled now, in the order it was scheduled.</summary>
    public readonly List<LocalNotification> scheduled = new();
    public int cancelScheduledCount { get; private set; }
    public int cancelDisplayedCount { get; private set; }
    int lastId;

    public void RegisterChannel(NotificationChannel channel)
    {
        channels.RemoveAll(c => c.id == channel.id);
        channels.Add(channel);
    }

    public void CancelAllScheduled()
    {
        cancelScheduledCount++;
        scheduled.Clear();
    }

    public void CancelAllDisplayed() => cancelDisplayedCount++;

    public int Schedule(LocalNotification notification)
    {
        scheduled.Add(notification);
        return ++lastId;
    }
}
