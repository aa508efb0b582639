using System.Diagnostics;
using System.Globalization;
using Varnholt.Engine.Services;

namespace Varnholt.App.Services;

/// <summary>
/// The desktop as the device: the language of the user's session (or the --lang override), the
/// session's culture for dates, and web addresses handed to the system's opener as one argument.
/// </summary>
public sealed class DesktopDevice(string? languageOverride, Action<string> warn) : IDeviceServices
{
    public string SystemLanguage { get; } = languageOverride ?? CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    public CultureInfo Culture => CultureInfo.CurrentCulture;

    public void OpenAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            warn($"not opening '{address}': only web addresses are opened");
            return;
        }
        try
        {
            using var _ = Process.Start(opener(uri.AbsoluteUri));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            warn($"could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }

    static ProcessStartInfo opener(string address)
    {
        // Windows opens a URL through its own association table, not a command shell.
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(address) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }
}
