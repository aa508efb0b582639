using System.ComponentModel;
using System.Diagnostics;
using Varnholt.Engine.Core;

namespace Varnholt.App.Services;

/// <summary>
/// Hands a notification to the Linux desktop's notification service through notify-send, when it is
/// installed. The title and text go to it as separate arguments, never through a shell, so nothing in
/// them is ever read as a command. A failure is logged once and the game goes on with its toasts.
/// </summary>
public sealed class DesktopNotifier
{
    public const string ProgramName = "notify-send";
    public const string AppName = "Varnholt";

    readonly string? program;
    readonly Log log;
    bool failed;

    /// <param name="program">the notify-send to run; null finds it on the PATH (on Linux only)</param>
    public DesktopNotifier(Log log, string? program = null)
    {
        this.log = log;
        this.program = program ?? (OperatingSystem.IsLinux() ? findOnPath(ProgramName) : null);
    }

    public bool Available => program != null && !failed;

    /// <summary>The command line notify-send gets for a notification.</summary>
    public static ProcessStartInfo StartInfo(string program, string title, string text)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add("--app-name=" + AppName);
        info.ArgumentList.Add("--");
        info.ArgumentList.Add(title);
        info.ArgumentList.Add(text);
        return info;
    }

    public void Show(string title, string text)
    {
        if (!Available) return;
        try
        {
            using var process = Process.Start(StartInfo(program!, title, text));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            failed = true;
            log.Warn($"{ProgramName} could not be started ({e.Message}); reminders show in the game only");
        }
    }

    static string? findOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
