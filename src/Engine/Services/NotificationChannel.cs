using System.Text.Json.Serialization;

namespace Varnholt.Engine.Services;

/// <summary>
/// A channel notifications are posted on, with the options a channel is registered with.
/// Importance 3 is the default importance; lock-screen visibility 0 is private.
/// </summary>
public sealed record NotificationChannel(
[property: JsonPropertyName("id")]     string Id,
[property: JsonPropertyName("name")]     string Name,
[property: JsonPropertyName("description")]     string Description,
[property: JsonPropertyName("importance")]     int Importance,
[property: JsonPropertyName("bypassDoNotDisturb")]     bool BypassDoNotDisturb,
[property: JsonPropertyName("showBadge")]     bool ShowBadge,
[property: JsonPropertyName("lights")]     bool Lights,
[property: JsonPropertyName("vibration")]     bool Vibration,
[property: JsonPropertyName("lockScreenVisibility")]     int LockScreenVisibility);
