using Varnholt.App.Logging;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Raylib;

namespace Varnholt.App.Smoke;

/// <summary>
/// The smoke run: the round trip from the loading bar through level 1 back to the menu in the real
/// window (<see cref="MenuRoundTrip"/>), a snapshot and a screenshot kept for a person to look at, and a
/// verdict. Every check is reported on its own line.
/// </summary>
public sealed class SmokeRun(GameHost host, DesktopWindow window, AppLog log, string outputFolder)
{
    public const string ScreenshotName = "smoke.png";
    public const string SnapshotName = "smoke-snapshot.json";

    readonly List<string> failures = new();

    /// <summary>$SMOKE_OUT when set, else the data folder.</summary>
    public static string OutputFolder(string dataFolder) =>
        Environment.GetEnvironmentVariable("SMOKE_OUT") is { Length: > 0 } folder ? folder : dataFolder;

    public int Run()
    {
        new MenuRoundTrip(host, window, log, outputFolder, check).Run();
        keep();
        // On X11 the window library's wake-up pipe is found by the pipes it adds: missed, a still window polls 33 times a second.
        check(!OperatingSystem.IsLinux() || window.SleepsOnEvents, "a still window polls for input: the window's wake-up pipe was not found");
        var problems = log.ProblemLines;
        check(problems.Count == 0, $"the log has {problems.Count} error or exception lines, the first: {problems.FirstOrDefault()}");
        if (failures.Count == 0) log.Info($"smoke: passed (output in {outputFolder})");
        foreach (var f in failures) log.Info($"smoke: FAILED: {f}");
        return failures.Count == 0 ? 0 : 1;
    }

    void keep()
    {
        var snapshotPath = Path.Combine(outputFolder, SnapshotName);
        var screenshotPath = Path.Combine(outputFolder, ScreenshotName);
        try
        {
            Directory.CreateDirectory(outputFolder);
            SceneSnapshot.WriteAtomic(snapshotPath, SceneSnapshot.Capture(host).ToJson());
            window.SaveScreenshot(screenshotPath);
            log.Info($"smoke: wrote {snapshotPath} and {screenshotPath}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            check(false, $"could not keep the output in {outputFolder}: {e.Message}");
        }
        if (check(!window.LastFrameIsBlack(), "the last frame is all black")) log.Info("smoke: frame is not black");
    }

    bool check(bool ok, string failure)
    {
        if (!ok) failures.Add(failure);
        return ok;
    }
}
