using System.Globalization;
using System.Text.Json;
using Varnholt.Engine.Core;
using Varnholt.Engine.Services;

namespace Varnholt.App.Services;

/// <summary>
/// The analytics client of the desktop: each event is one JSON line appended to a file in the data
/// folder, written whole in a single write so a crash can tear at most the last line. When the file
/// would pass its size limit it becomes the one older file (replacing the previous one), so the two
/// together never hold much more than twice the limit. A file that cannot be written costs the events,
/// never the game.
/// </summary>
public sealed class AnalyticsFile : IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";
    public const string OlderFileName = "analytics.1.jsonl";
    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    readonly string folder;
    readonly IWallClock clock;
    readonly Log log;
    readonly long maxBytes;
    bool initialized;
    bool tailChecked;
    bool failing;

    public AnalyticsFile(string folder, IWallClock clock, Log log, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        this.folder = folder;
        this.clock = clock;
        this.log = log;
        this.maxBytes = maxBytes;
        Path = System.IO.Path.Combine(folder, FileName);
        OlderPath = System.IO.Path.Combine(folder, OlderFileName);
    }

    public string Path { get; }
    public string OlderPath { get; }

    /// <summary>Marks the start of a run in the file; the menu and the game scene both ask, so only the first call writes.</summary>
    public void Initialize()
    {
        if (initialized) return;
        initialized = true;
        append(new AnalyticsLine { Time = now(), Kind = "start" });
    }

    public void SendDesignEvent(string name) => append(new AnalyticsLine { Time = now(), Kind = "design", Name = name });

    public void SendProgressionEvent(ProgressionStatus status, string name) =>
        append(new AnalyticsLine { Time = now(), Kind = "progression", Status = status.ToString(), Name = name });

    public void SendAdEvent(AdEventAction action, AdEventType type, string networkName, string placement) =>
        append(new AnalyticsLine
        {
            Time = now(),
            Kind = "ad",
            Action = action.ToString(),
            Type = type.ToString(),
            Network = networkName,
            Placement = placement,
        });

    string now() => new DateTimeOffset(clock.Now).ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture);

    void append(AnalyticsLine line)
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(line, AnalyticsJsonContext.Default.AnalyticsLine);
        try
        {
            Directory.CreateDirectory(folder);
            var existing = File.Exists(Path) ? new FileInfo(Path).Length : 0;
            if (existing > 0 && existing + json.Length + 1 > maxBytes)
            {
                File.Move(Path, OlderPath, overwrite: true);
                existing = 0;
            }
            // A run that died mid-write left a line without its end; the next line must not be glued to it.
            var startNewLine = !tailChecked && existing > 0 && !endsWithNewLine();
            tailChecked = true;
            var bytes = new byte[(startNewLine ? 1 : 0) + json.Length + 1];
            if (startNewLine) bytes[0] = (byte)'\n';
            json.CopyTo(bytes, startNewLine ? 1 : 0);
            bytes[^1] = (byte)'\n';
            // Unbuffered: the line goes down in the one write below, and no buffer is made per event.
            using (var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0))
                stream.Write(bytes);
            if (failing) log.Info($"analytics events are written to {Path} again");
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing) log.Warn($"analytics events are dropped: cannot write {Path}: {e.Message}");
            failing = true;
        }
    }

    bool endsWithNewLine()
    {
        using var stream = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte() == '\n';
    }
}
