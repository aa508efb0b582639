using System.Text.Json.Serialization;

namespace Varnholt.Engine.Services;

/// <summary>A notification to show at a local date-time; the icons are resource names of the game.</summary>
public sealed record LocalNotification(
[property: JsonPropertyName("title")]     string Title,
[property: JsonPropertyName("text")]     string Text,
[property: JsonPropertyName("fireTime")]     DateTime FireTime,
[property: JsonPropertyName("channelId")]     string ChannelId,
[property: JsonPropertyName("smallIcon")]     string SmallIcon,
[property: JsonPropertyName("largeIcon")]     string LargeIcon);
