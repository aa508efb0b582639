using Varnholt.Engine.Services;

namespace Varnholt.App.Services;

/// <summary>What the schedule file holds: the channels registered, the notifications waiting, and the next identifier.</summary>
public sealed class NotificationSchedule
{
    public List<NotificationChannel> channels { get; set; } = new();
    public List<ScheduledNotification> scheduled { get; set; } = new();
    public int nextId { get; set; } = 1;
}
