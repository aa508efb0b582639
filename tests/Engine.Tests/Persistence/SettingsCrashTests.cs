using System.Diagnostics;
using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Xunit.Abstractions;
using Probe = Varnholt.StoreCrashProbe.Program;

namespace Varnholt.Engine.Tests.Persistence;

/// <summary>
/// Kills a program that saves a new state every frame at random moments, and starts again on what it left:
/// the file must always be whole and at most one frame behind what the program last reported saved.
/// </summary>
public class SettingsCrashTests(ITestOutputHelper output)
{
    const int Kills = 50;
    const int SigkillExitCode = 128 + 9;

    [Fact]
    public void A_killed_game_always_leaves_a_whole_file_at_most_one_frame_behind()
    {
        using var folder = new TempFolder();
        var random = new Random(20260105);
        var saved = 0;
        var killsDuringASave = 0;
        var killsBeforeTheFirstFrame = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var temp = new FileInfo(folder.File("settings.json.tmp"));
            var tempBefore = temp.Exists ? temp.LastWriteTimeUtc : default;
            var reported = runAndKill(folder.Path, random);
            if (reported == 0) killsBeforeTheFirstFrame++;
            temp.Refresh();
            if (temp.Exists && temp.LastWriteTimeUtc != tempBefore) killsDuringASave++;

            var log = new List<string>();
            var store = new SettingsFile(folder.Path, new Log(log.Add));
            Assert.DoesNotContain(log, l => l.StartsWith("warning:"));
            var frame = store.GetInt(Probe.FrameKey);
            Assert.InRange(frame, Math.Max(saved, reported), Math.Max(saved, reported) + 1);
            Assert.Equal(frame * 2, store.GetInt(Probe.TwiceKey));
            Assert.Equal(frame == 0 ? "" : Probe.TextOf(frame), store.GetString(Probe.TextKey, ""));
            saved = frame;
        }
        output.WriteLine($"{saved} frames saved over {Kills} kills; {killsDuringASave} kills left a save unfinished, " +
            $"{killsBeforeTheFirstFrame} came before the first frame ended");
        Assert.True(saved > Kills, "the probe hardly saved anything, so the kills proved nothing");
    }

    /// <summary>The number of the last frame the probe reported saved in this run (0 for none).</summary>
    static int runAndKill(string dataFolder, Random random)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Varnholt.StoreCrashProbe.dll"));
        info.ArgumentList.Add(dataFolder);

        using var process = new Process { StartInfo = info };
        var last = 0;
        using var firstFrame = new ManualResetEventSlim();
        var errors = new List<string>();
        process.OutputDataReceived += (_, e) =>
        {
            if (!int.TryParse(e.Data, NumberStyles.None, CultureInfo.InvariantCulture, out var frame)) return;
            Volatile.Write(ref last, frame);
            firstFrame.Set();
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) lock (errors) errors.Add(e.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        // Half the kills may land while the probe starts and loads, the other half while it saves frame after frame.
        if (random.Next(2) == 0) firstFrame.Wait(TimeSpan.FromSeconds(60));
        Thread.Sleep(random.Next(0, 30));
        process.Kill();
        process.WaitForExit();

        var stderr = string.Join("\n", errors);
        if (!OperatingSystem.IsWindows()) Assert.True(process.ExitCode == SigkillExitCode, $"the probe ended by itself ({process.ExitCode}): {stderr}");
        Assert.DoesNotContain("warning:", stderr);
        return last;
    }
}
