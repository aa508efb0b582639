/*
 * Checks the analytics client that appends events to a local file, one JSON object per line. Tests
 * send events through AnalyticsFile, then parse the file and compare fields or names. A new client
 * over the same folder stands for a new run of the game. When the file reaches its limit it
 * becomes the older file, so disk use stays bounded at the cost of the earliest events. Warnings
 * go to a list, where an empty list means that nothing went wrong.
 */
using System.Text.Json;
using Varnholt.App.Services;
using Varnholt.Engine.Core;
using Varnholt.Engine.Services;

namespace Varnholt.App.Tests.Services;

public sealed class AnalyticsFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("varnholt-analytics-").FullName;
    /// <summary>
    /// A fixed time with milliseconds, so the time field can be compared exactly.
    /// </summary>
    readonly ManualClock clock = new(new DateTime(2026, 3, 14, 15, 9, 26, 535));
    readonly List<string> log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    AnalyticsFile client(long maxBytes = AnalyticsFile.DefaultMaxBytes) => new(folder, clock, new Log(log.Add), maxBytes);

    /// <summary>
    /// A line that is not complete JSON makes the parse throw, which fails the test. Clone frees
    /// the element from the document it was parsed from.
    /// </summary>
    static List<JsonElement> jsonLines(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    /// <summary>
    /// Works only for flat lines of text values: GetString throws on a number or an object, and
    /// ToDictionary throws on a repeated name.
    /// </summary>
    static Dictionary<string, string> fields(JsonElement line) =>
        line.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);

    [Fact]
    public void EachEventIsOneJsonLineWithOnlyItsOwnFields()
    {
        var client = this.client();
        client.Initialize();
        // The second call must add nothing: one start line and four events make the five lines
        // expected below.
        client.Initialize();
        client.SendProgressionEvent(ProgressionStatus.Start, "12");
        client.SendDesignEvent("COINS:less_10k");
        client.SendProgressionEvent(ProgressionStatus.Fail, "Championship");
        client.SendAdEvent(AdEventAction.RewardReceived, AdEventType.RewardedVideo, "appodeal", "appodeal");

        var lines = jsonLines(client.Path).Select(fields).ToList();
        // The offset comes from the machine's time zone, so the expected text is computed; the
        // check below pins only the local part.
        var time = new DateTimeOffset(clock.Now).ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz");
        Assert.StartsWith("2026-03-14T15:09:26.535", time);
        Assert.Equal(5, lines.Count);
        Assert.Equal(new Dictionary<string, string> { ["time"] = time, ["kind"] = "start" }, lines[0]);
        Assert.Equal(new Dictionary<string, string> { ["time"] = time, ["kind"] = "progression", ["status"] = "Start", ["name"] = "12" }, lines[1]);
        Assert.Equal(new Dictionary<string, string> { ["time"] = time, ["kind"] = "design", ["name"] = "COINS:less_10k" }, lines[2]);
        Assert.Equal("Fail", lines[3]["status"]);
        Assert.Equal(new Dictionary<string, string>
        {
            ["time"] = time,
            ["kind"] = "ad",
            ["action"] = "RewardReceived",
            ["type"] = "RewardedVideo",
            ["network"] = "appodeal",
            ["placement"] = "appodeal",
        }, lines[4]);
        Assert.Empty(log);
    }

    [Fact]
    public void ANewRunAppendsToWhatTheLastOneWrote()
    {
        // Without Initialize there is no start line, which carries no name and would make
        // GetProperty throw below.
        client().SendDesignEvent("ROTATE");
        clock.Advance(TimeSpan.FromDays(1));
        var second = client();
        second.SendDesignEvent("WildCard");

        var names = jsonLines(second.Path).Select(l => l.GetProperty("name").GetString());
        Assert.Equal(["ROTATE", "WildCard"], names);
    }

    [Fact]
    public void ALineTornByACrashDoesNotSwallowTheNextOne()
    {
        var client = this.client();
        // The text stops in the middle of a field and has no line break, as after a crash during a
        // write.
        File.WriteAllText(client.Path, "{\"time\":\"2026-03-14T15:09:26.535+00:00\",\"kind\":\"design\",\"na");

        client.SendDesignEvent("Undo_Used");
        client.SendDesignEvent("Get5Cards");

        var lines = File.ReadAllLines(client.Path);
        // The torn piece keeps a line to itself, so the client must have ended it before writing.
        // It is not parsed below, as it never becomes valid JSON.
        Assert.Equal(3, lines.Length);
        Assert.Equal(["Undo_Used", "Get5Cards"], lines[1..].Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
    }

    [Fact]
    public void AFullFileBecomesTheOlderOneAndTheTwoStayBounded()
    {
        const long limit = 1000;
        var client = this.client(limit);
        // The 29-character times alone make 2,900 bytes, more than two files of 1000 hold, so the
        // file must rotate more than once and the earliest events are gone.
        for (var i = 0; i < 100; i++) client.SendDesignEvent($"PU_{i % 3}_Used:{i}");

        Assert.True(File.Exists(client.OlderPath));
        Assert.InRange(new FileInfo(client.Path).Length, 1, limit);
        Assert.InRange(new FileInfo(client.OlderPath).Length, 1, limit);
        // Nothing is lost between the two files: the older one ends where the current one begins.
        var older = jsonLines(client.OlderPath).Select(l => l.GetProperty("name").GetString()).ToList();
        var current = jsonLines(client.Path).Select(l => l.GetProperty("name").GetString()).ToList();
        Assert.Equal("PU_0_Used:99", current[^1]);
        var all = older.Concat(current).ToList();
        // What remains must be an unbroken run up to the last event: if 24 lines are left, they
        // are numbers 76 to 99 in order.
        Assert.Equal(Enumerable.Range(100 - all.Count, all.Count).Select(i => $"PU_{i % 3}_Used:{i}"), all);
    }

    [Fact]
    public void AnUnwritableFolderCostsTheEventsAndSaysSoOnce_TheGameGoesOn()
    {
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var client = new AnalyticsFile(blocked, clock, new Log(log.Add));

        client.Initialize();
        client.SendDesignEvent("ROTATE");
        client.SendDesignEvent("ROTATE");

        // Initialize and both events fail to write, yet they share a single warning.
        var warning = Assert.Single(log);
        Assert.StartsWith("warning: analytics events are dropped: cannot write ", warning);
    }
}
