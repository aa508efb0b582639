using Varnholt.Engine.Persistence;
using Varnholt.Game.Services.Localization;

namespace Varnholt.App.Services;

/// <summary>
/// Tells the player, once each and in their language, when their progress could not be read (a fresh
/// profile was started) or cannot be saved (with the folder), so the log is not the only place that knows.
/// The game plays on in either case.
/// </summary>
public static class ProgressNotices
{
    public static void Attach(SettingsFile settings, NotificationToasts toasts)
    {
        if (settings.StartedOver) toasts.Tell(text(TextKeys.NoticeProgressLostTitle), text(TextKeys.NoticeProgressLostText));
        settings.SaveRefused += folder =>
            toasts.Tell(text(TextKeys.NoticeProgressUnsavedTitle), text(TextKeys.NoticeProgressUnsavedText) + " " + folder);
    }

    static string text(string key) => LocalizationManager.GetLocalizedText(key, 0);
}
