namespace Varnholt.Engine.Services;

/// <summary>The device's local notifications. Scheduled ones outlive the game; the game never hears of them again.</summary>
public interface ILocalNotifications
{
    /// <summary>Registering a channel id again replaces its options.</summary>
    void RegisterChannel(NotificationChannel channel);
    void CancelAllScheduled();
    /// <summary>Removes the game's notifications that are on show now.</summary>
    void CancelAllDisplayed();
    /// <summary>Returns the notification's identifier.</summary>
    int Schedule(LocalNotification notification);
}
