using System.Text.Json.Serialization;
using Varnholt.Engine.Services;

namespace Varnholt.App.Services;

/// <summary>What the schedule file holds: the channels registered, the notifications waiting, and the next identifier.</summary>
public sealed class NotificationSchedule
{
    [JsonPropertyName("channels")]
    public List<NotificationChannel> Channels { get; set; } = new();
    [JsonPropertyName("scheduled")]
    public List<ScheduledNotification> Scheduled { get; set; } = new();
    [JsonPropertyName("nextId")]
    public int NextId { get; set; } = 1;
}
