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
        using (var log = new AppLog(console))
        {
            log.Write("before the file is open");
            log.OpenFile(dir.FullName);
            log.Info("started");
        }
        Assert.Equal("before the file is open\nstarted\n", console.ToString().ReplaceLineEndings("\n"));
        var file = File.ReadAllLines(Path.Combine(dir.FullName, AppLog.FileName));
        Assert.Single(file);
        Assert.EndsWith(" started", file[0]);
    }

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
        Assert.Equal(problem, log.problemLines.Count == 1);
    }

    [Fact]
    public void TheFileIsRotatedOncePastTheLimit()
    {
        var path = Path.Combine(dir.FullName, AppLog.FileName);
        using (var log = new AppLog(TextWriter.Null, rotateBytes: 1000))
        {
            log.OpenFile(dir.FullName);
            for (var i = 0; i < 60; i++) log.Write($"line {i} " + new string('x', 40));
        }
        Assert.True(File.Exists(path + ".1"));
        Assert.True(new FileInfo(path).Length <= 1000 + 100);
        Assert.Contains("line 59 ", File.ReadAllText(path));
        Assert.DoesNotContain("line 0 ", File.ReadAllText(path));
    }

    [Fact]
    public void ALogFileThatCannotBeOpenedOnlyWarns()
    {
        var console = new StringWriter();
        var blocker = Path.Combine(dir.FullName, "not-a-folder");
        File.WriteAllText(blocker, "");
        using var log = new AppLog(console);
        log.OpenFile(blocker);
        log.Write("still running");
        Assert.Contains("warning: cannot write the log file", console.ToString());
        Assert.Contains("still running", console.ToString());
    }
}
