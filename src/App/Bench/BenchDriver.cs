using System.Diagnostics;
using Varnholt.App.Smoke;
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib;
using Varnholt.Game.Scenes;
using Varnholt.Game.Scenes.Loading;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Table;

namespace Varnholt.App.Bench;

/// <summary>Runs the window's frames for a bench script: until a condition holds, or a click is through.</summary>
sealed class BenchDriver(GameHost host, HostServices services, DesktopWindow window, Func<bool> keepRunning)
{
    /// <summary>Long enough for the slowest thing a script waits for: a full table dealt card by card.</summary>
    const double MaxWaitSeconds = 30;
    const int SettleFrames = 40;
    /// <summary>A first menu of the day opens the daily reward; the bench claims it as a player would.</summary>
    const string DailyClaim = "Canvas/Popups/DailyRewardPanel/Body/ClaimButton";

    public GameHost Host { get; } = host;
    public HostServices Services { get; } = services;

    public bool Frame() => keepRunning() && window.RunFrame();

    public bool Until(Func<bool> reached) => driving(() =>
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < MaxWaitSeconds)
        {
            if (reached()) return true;
            if (!Frame()) return false;
        }
        return false;
    });

    public bool Settle() => driving(() =>
    {
        for (var i = 0; i < SettleFrames; i++)
            if (!Frame()) return false;
        return true;
    });

    /// <summary>
    /// Runs frames at the frame rate while the script waits on the game: a still window would otherwise
    /// sleep through each of them, the script's own presses not waking it.
    /// </summary>
    bool driving(Func<bool> frames)
    {
        window.MaySleep = false;
        try
        {
            return frames();
        }
        finally
        {
            window.MaySleep = true;
        }
    }

    /// <summary>Clicks the UI object at the path through the real input routing; false when it is not on screen.</summary>
    public bool Press(string path) => ScriptedPress.OnObject(Host, path) is { } press && Finish(press);

    public bool Finish(ScriptedPress press) => Until(() => press.Done);

    /// <summary>The game started afresh from its loading bar, up to the menu at rest with the day's reward claimed.</summary>
    public bool ToMenu()
    {
        Host.Scenes.Load(LoadingScene.Name);
        if (!Until(() => Host.Scenes.ActiveScene == MenuScene.Name)) return false;
        if (!Settle()) return false;
        if (ScriptedPress.OnObject(Host, DailyClaim) is { } claim && !Finish(claim)) return false;
        return Settle() && Settle();
    }

    /// <summary>From a fresh start through the menu's play button and the entry panel to the first level in play.</summary>
    public bool ToLevelOne()
    {
        if (!ToMenu() || !Press("Canvas/PlayButton") || !Settle()) return false;
        if (!Press("Canvas/Popups/EnterPanel/Body/PlayButton")) return false;
        return Until(() => GameManager.Instance is { State: GameState.Playing }) && Settle();
    }
}
