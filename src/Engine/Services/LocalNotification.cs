namespace Varnholt.Engine.Services;

/// <summary>A notification to show at a local date-time; the icons are resource names of the game.</summary>
public sealed record LocalNotification(
    string title,
    string text,
    DateTime fireTime,
    string channelId,
    string smallIcon,
    string largeIcon);
