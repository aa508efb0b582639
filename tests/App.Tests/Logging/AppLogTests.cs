/*
 * Exercises AppLog through its two outputs, a console writer handed to the constructor and a file
 * that exists only after OpenFile. The tests write lines, then compare what reached each output,
 * which lines were remembered as problems, and how the file is rotated. Failures of the file, at
 * opening or at a later write, must end in a console warning while logging goes on. Each test
 * works in its own temporary folder, which Dispose deletes.
 */
using Varnholt.App.Logging;

namespace Varnholt.App.Tests.Logging;

public class AppLogTests : IDisposable
{
    readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("applog-test");

    public void Dispose() => dir.Delete(recursive: true);

    [Fact]
    public void LinesGoToTheConsoleAndTheFile()
    {
        var console = new StringWriter();
        // The using block closes the log before the file is read back below.
        using (var log = new AppLog(console))
        {
            log.Write("before the file is open");
            log.OpenFile(dir.FullName);
            log.Info("started");
        }
        Assert.Equal("before the file is open\nstarted\n", console.ToString().ReplaceLineEndings("\n"));
        var file = File.ReadAllLines(Path.Combine(dir.FullName, AppLog.FileName));
        // The line written before OpenFile reached the console only; it is not replayed into the
        // file.
        Assert.Single(file);
        // Only the end is compared, because the file may put more in front of the message than the
        // console does.
        Assert.EndsWith(" started", file[0]);
    }

    [Fact]
    public void WithoutVerboseTheConsoleShowsWarningsAndErrorsOnlyAndTheFileKeepsEverything()
    {
        var console = new StringWriter();
        using (var log = new AppLog(console, verbose: false))
        {
            log.OpenFile(dir.FullName);
            log.Info("HandleAdLoaded event received");
            log.Write("warning: font not found");
            log.Error("scene 'X' is not registered");
            log.Write("Update failed: System.NullReferenceException: boom");
        }
        // Three of the four lines pass the quiet console: the Info line is held back, Error puts
        // "error: " in front, and the exception line shows although it came through Write without
        // a prefix. The file gets all four.
        Assert.Equal("warning: font not found\nerror: scene 'X' is not registered\nUpdate failed: System.NullReferenceException: boom\n",
            console.ToString().ReplaceLineEndings("\n"));
        Assert.Equal(4, File.ReadAllLines(Path.Combine(dir.FullName, AppLog.FileName)).Length);
    }

    [Fact]
    public void AFullDiskDropsTheFileWithOneWarningAndNeverThrows()
    {
        // Where /dev/full does not exist, the test passes without checking anything.
        if (!File.Exists("/dev/full")) return;
        // Every write to /dev/full fails as a full disk does.
        File.CreateSymbolicLink(Path.Combine(dir.FullName, AppLog.FileName), "/dev/full");
        var console = new StringWriter();
        var log = new AppLog(console);
        log.OpenFile(dir.FullName);
        for (var i = 0; i < 3; i++) log.Info($"line {i}");
        log.Dispose();
        Assert.Single(console.ToString().ReplaceLineEndings("\n").Split('\n'), l => l.Contains("stopped taking lines"));
        Assert.Contains("line 2", console.ToString());
    }

    /// <summary>
    /// The last two cases contain "exception" and "errors" yet must not count, so searching for
    /// those words alone would be too broad a rule.
    /// </summary>
    [Theory]
    [InlineData("error: scene 'X' is not registered", true)]
    [InlineData("Update of Card on Card failed: System.NullReferenceException: Object reference not set", true)]
    [InlineData("Unhandled exception. boom", true)]
    [InlineData("warning: font not found, using the built-in one", false)]
    [InlineData("no exception was thrown", false)]
    [InlineData("level 3 ended without errors: 120 points", false)]
    public void ErrorAndExceptionLinesAreRemembered(string line, bool problem)
    {
        using var log = new AppLog(TextWriter.Null);
        log.Write(line);
        // The log is new and gets one line, so a count of 1 means that this line was remembered.
        Assert.Equal(problem, log.ProblemLines.Count == 1);
    }

    [Fact]
    public void TheFileIsRotatedOncePastTheLimit()
    {
        var path = Path.Combine(dir.FullName, AppLog.FileName);
        using (var log = new AppLog(TextWriter.Null, rotateBytes: 1000))
        {
            log.OpenFile(dir.FullName);
            // The shortest line is 47 characters before its line break, so 60 of them come to over
            // 2,800 bytes and must pass the limit of 1000.
            for (var i = 0; i < 60; i++) log.Write($"line {i} " + new string('x', 40));
        }
        Assert.True(File.Exists(path + ".1"));
        // The slack of 100 bytes leaves room for one line that crosses the limit.
        Assert.True(new FileInfo(path).Length <= 1000 + 100);
        Assert.Contains("line 59 ", File.ReadAllText(path));
        Assert.DoesNotContain("line 0 ", File.ReadAllText(path));
    }

    [Fact]
    public void ALogFileThatCannotBeOpenedOnlyWarns()
    {
        var console = new StringWriter();
        // A file in place of the folder makes the open fail whatever rights the user running the
        // test has.
        var blocker = Path.Combine(dir.FullName, "not-a-folder");
        File.WriteAllText(blocker, "");
        using var log = new AppLog(console);
        log.OpenFile(blocker);
        log.Write("still running");
        Assert.Contains("warning: cannot write the log file", console.ToString());
        Assert.Contains("still running", console.ToString());
    }
}
