/*
 * Compares a level set with the report in the same folder by measuring a sample of its levels
 * again. Run loads the set, reads the report text and passes both with the sample to
 * ReportCheck.Differences, whose findings go to the error stream. It returns 2 for bad options and
 * 1 for an unreadable set, an unreadable report or any difference.
 */
using System.Diagnostics;
using Varnholt.LevelForge.Generation;
using Varnholt.LevelForge.Report;

namespace Varnholt.LevelForge.Commands;

/// <summary>`LevelForge verify [--in FILE]`: deals a sample of levels again and holds them to the report beside the set (exit 0 when they match).</summary>
public static class VerifyCommand
{
    public static int Run(string[] args)
    {
        var options = Options.Parse(args, "--in");
        if (options == null) return 2;
        var input = options.Text("--in", ForgeSettings.DefaultOut);
        if (SetFiles.Load(input) is not { } set) return 1;
        // Taking the full path first gives a folder even when --in is a bare file name.
        var reportPath = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(input))!, ReportCommand.ReportFile);
        string report;
        try
        {
            report = File.ReadAllText(reportPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{reportPath}: cannot be read ({e.Message})");
            return 1;
        }
        var clock = Stopwatch.StartNew();
        var sample = ReportCheck.Sample(set.LevelCount);
        var faults = ReportCheck.Differences(report, set, sample);
        foreach (var f in faults) Console.Error.WriteLine(f);
        Console.WriteLine($"{sample.Count} levels dealt again in {clock.Elapsed.TotalSeconds:0.0} s: " +
                          (faults.Count == 0 ? "they match the report" : $"{faults.Count} differences"));
        return faults.Count == 0 ? 0 : 1;
    }
}
