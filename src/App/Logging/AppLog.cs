using System.Text.RegularExpressions;

namespace Varnholt.App.Logging;

/// <summary>
/// Where the app's log lines go: a file in the data folder that keeps every line and is rotated once it
/// passes <see cref="rotateBytes"/> (one older file is kept), and stderr, which shows the warnings and
/// errors only unless the run is verbose. It remembers the lines that report an error or an exception,
/// which is what the smoke run and CI look for. A log that cannot be written (a full disk, a folder taken
/// away) never stops the game: the file is dropped with one warning and the console goes on.
/// </summary>
public sealed partial class AppLog : IDisposable
{
    public const string FileName = "varnholt.log";
    readonly TextWriter console;
    readonly long rotateBytes;
    readonly bool verbose;
    readonly object gate = new();
    readonly List<string> problems = new();
    string? path;
    StreamWriter? file;

    /// <param name="verbose">every line goes to the console too, not only warnings and errors</param>
    public AppLog(TextWriter console, long rotateBytes = 1_000_000, bool verbose = true)
    {
        this.console = console;
        this.rotateBytes = rotateBytes;
        this.verbose = verbose;
    }

    public string? FilePath => path;

    public IReadOnlyList<string> ProblemLines
    {
        get
        {
            lock (gate) return problems.ToArray();
        }
    }

    /// <summary>Starts copying lines into the log file in <paramref name="folder"/>.</summary>
    public void OpenFile(string folder)
    {
        lock (gate)
        {
            path = Path.Combine(folder, FileName);
            try
            {
                Directory.CreateDirectory(folder);
                open();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                drop($"cannot write the log file {path}: {e.Message}");
            }
        }
    }

    public void Write(string line)
    {
        lock (gate)
        {
            var problem = line.StartsWith("error:", StringComparison.Ordinal) || exceptionName().IsMatch(line);
            if (problem) problems.Add(line);
            if (verbose || problem || line.StartsWith("warning:", StringComparison.Ordinal)) console.WriteLine(line);
            if (file == null) return;
            try
            {
                file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
                if (file.BaseStream.Length > rotateBytes) open();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                drop($"the log file {path} stopped taking lines: {e.Message}");
            }
        }
    }

    public void Info(string line) => Write(line);
    public void Error(string line) => Write("error: " + line);

    /// <summary>Opens the file for appending, first moving it aside when it is already over the limit.</summary>
    void open()
    {
        close();
        if (File.Exists(path) && new FileInfo(path!).Length > rotateBytes) File.Move(path!, path + ".1", overwrite: true);
        file = new StreamWriter(new FileStream(path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    void drop(string why)
    {
        console.WriteLine("warning: " + why);
        close();
    }

    /// <summary>Lets the file go; closing flushes what a failed write left behind, which fails the same way.</summary>
    void close()
    {
        var closing = file;
        file = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"warning: the last lines of the log file {path} are lost: {e.Message}");
        }
    }

    public void Dispose()
    {
        lock (gate) close();
    }

    // "System.IO.IOException: ..." and "Unhandled exception." both count; the word alone in a sentence does not.
    [GeneratedRegex(@"\b[A-Z]\w*Exception\b|Unhandled exception")]
    private static partial Regex exceptionName();
}
