using Varnholt.App.Logging;
using Varnholt.App.Scenes;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Raylib;

namespace Varnholt.App.Smoke;

/// <summary>
/// The smoke run: the first scene in the real window, a click on its button, a snapshot and a
/// screenshot kept for a person to look at, and a verdict. Every check is reported on its own line.
/// </summary>
public sealed class SmokeRun(GameHost host, DesktopWindow window, AppLog log, string outputFolder)
{
    const int SettleFrames = 40;
    const int MaxPressFrames = 30;
    public const string ScreenshotName = "smoke.png";
    public const string SnapshotName = "smoke-snapshot.json";

    readonly List<string> failures = new();

    /// <summary>$SMOKE_OUT when set, else the data folder.</summary>
    public static string OutputFolder(string dataFolder) =>
        Environment.GetEnvironmentVariable("SMOKE_OUT") is { Length: > 0 } folder ? folder : dataFolder;

    public int Run()
    {
        if (Frames(SettleFrames))
        {
            Check(host.scenes.activeScene == PlatformScene.Name, $"the scene is '{host.scenes.activeScene}', not '{PlatformScene.Name}'");
            PressTheButton();
            Frames(SettleFrames);
            Keep();
        }
        var problems = log.problemLines;
        Check(problems.Count == 0, $"the log has {problems.Count} error or exception lines, the first: {problems.FirstOrDefault()}");
        if (failures.Count == 0) log.Info($"smoke: passed (output in {outputFolder})");
        foreach (var f in failures) log.Info($"smoke: FAILED: {f}");
        return failures.Count == 0 ? 0 : 1;
    }

    void PressTheButton()
    {
        var press = ScriptedPress.OnObject(host, PlatformScene.ButtonPath);
        if (!Check(press != null, $"no {PlatformScene.ButtonPath} on screen")) return;
        for (var i = 0; i < MaxPressFrames && !press!.done; i++) window.RunFrame();
        var presses = SceneSnapshot.Capture(host).Find("Canvas")?.fields?.GetValueOrDefault("presses");
        if (Check(presses == "1", $"the button counted '{presses}' presses, not 1")) log.Info("smoke: the button took the click");
    }

    void Keep()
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
            Check(false, $"could not keep the output in {outputFolder}: {e.Message}");
        }
        if (Check(!window.LastFrameIsBlack(), "the last frame is all black")) log.Info("smoke: frame is not black");
    }

    bool Frames(int count)
    {
        for (var i = 0; i < count; i++)
            if (!window.RunFrame())
                return Check(false, "the window closed during the smoke run");
        return true;
    }

    bool Check(bool ok, string failure)
    {
        if (!ok) failures.Add(failure);
        return ok;
    }
}
