using System.Text.RegularExpressions;

namespace Varnholt.App.Logging;

/// <summary>
/// Where the app's log lines go: stderr, and a file in the data folder that is rotated once it passes
/// <see cref="rotateBytes"/> (one older file is kept). It remembers the lines that report an error or an
/// exception, which is what the smoke run and CI look for. A log that cannot be written never stops the game.
/// </summary>
public sealed partial class AppLog : IDisposable
{
    public const string FileName = "varnholt.log";
    readonly TextWriter console;
    readonly long rotateBytes;
    readonly object gate = new();
    readonly List<string> problems = new();
    string? path;
    StreamWriter? file;

    public AppLog(TextWriter console, long rotateBytes = 1_000_000)
    {
        this.console = console;
        this.rotateBytes = rotateBytes;
    }

    public string? filePath => path;

    public IReadOnlyList<string> problemLines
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
                Open();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Drop($"cannot write the log file {path}: {e.Message}");
            }
        }
    }

    public void Write(string line)
    {
        lock (gate)
        {
            if (line.StartsWith("error:", StringComparison.Ordinal) || ExceptionName().IsMatch(line)) problems.Add(line);
            console.WriteLine(line);
            if (file == null) return;
            try
            {
                file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
                if (file.BaseStream.Length > rotateBytes) Open();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Drop($"the log file {path} stopped taking lines: {e.Message}");
            }
        }
    }

    public void Info(string line) => Write(line);
    public void Error(string line) => Write("error: " + line);

    /// <summary>Opens the file for appending, first moving it aside when it is already over the limit.</summary>
    void Open()
    {
        file?.Dispose();
        file = null;
        if (File.Exists(path) && new FileInfo(path!).Length > rotateBytes) File.Move(path!, path + ".1", overwrite: true);
        file = new StreamWriter(new FileStream(path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    void Drop(string why)
    {
        file?.Dispose();
        file = null;
        console.WriteLine("warning: " + why);
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    // "System.IO.IOException: ..." and "Unhandled exception." both count; the word alone in a sentence does not.
    [GeneratedRegex(@"\b[A-Z]\w*Exception\b|Unhandled exception")]
    private static partial Regex ExceptionName();
}
