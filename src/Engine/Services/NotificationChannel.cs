namespace Varnholt.Engine.Services;

/// <summary>
/// A channel notifications are posted on, with the options a channel is registered with.
/// Importance 3 is the default importance; lock-screen visibility 0 is private.
/// </summary>
public sealed record NotificationChannel(
    string id,
    string name,
    string description,
    int importance,
    bool bypassDoNotDisturb,
    bool showBadge,
    bool lights,
    bool vibration,
    int lockScreenVisibility);
