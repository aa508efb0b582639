using System.Diagnostics;
using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Game.Scenes.MainMenu;

namespace Varnholt.App.Bench;

/// <summary>
/// Times the start: from the moment the system started the process to the end of the first frame in
/// which the menu was already live (its buttons take taps from then on). Logged once per run; the
/// start-up bench prints it and ends the run there.
/// </summary>
sealed class StartupTimer
{
    readonly GameHost host;
    readonly Action<double> reached;
    bool menuSeen;
    bool done;

    StartupTimer(GameHost host, Action<double> reached)
    {
        this.host = host;
        this.reached = reached;
        host.EndOfFrame += endOfFrame;
    }

    /// <summary>Calls <paramref name="reached"/> with the milliseconds since process start once the menu takes input.</summary>
    public static void Attach(GameHost host, Action<double> reached) => _ = new StartupTimer(host, reached);

    /// <summary>Milliseconds since the system started this process.</summary>
    public static double SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    public static string Describe(double ms) =>
        string.Create(CultureInfo.InvariantCulture, $"start-up: the menu takes input {ms:0} ms after the process started");

    void endOfFrame()
    {
        if (done) return;
        // The frame that changed to the menu only made it; the one after drew it and routed input to it.
        if (host.Scenes.ActiveScene != MenuScene.Name) return;
        if (!menuSeen)
        {
            menuSeen = true;
            return;
        }
        done = true;
        host.EndOfFrame -= endOfFrame;
        reached(SinceProcessStart());
    }
}
