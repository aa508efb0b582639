using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;

namespace Varnholt.App.Snapshot;

/// <summary>
/// Keeps a snapshot file of the live scene for tools that watch the game: on request (F12), and when
/// following, at once after a scene change and otherwise at most ten times a second when the scene moved.
/// </summary>
public sealed class SnapshotWriter
{
    public const double MinInterval = 0.1;
    readonly GameHost host;
    readonly Action<string> warn;
    readonly bool follow;
    int seenChangeCount = -1;
    double lastCheck = double.NegativeInfinity;
    string? lastContent;
    bool failing;

    public SnapshotWriter(GameHost host, string path, bool follow, Action<string> warn)
    {
        this.host = host;
        this.Path = path;
        this.follow = follow;
        this.warn = warn;
    }

    public string Path { get; }

    /// <summary>Writes the snapshot now; false (and a warning) when the file could not be written.</summary>
    public bool WriteNow()
    {
        var snapshot = SceneSnapshot.Capture(host);
        return write(snapshot, withoutFrame(snapshot));
    }

    bool write(SceneSnapshot snapshot, string content)
    {
        lastContent = content;
        lastCheck = host.UnscaledTime;
        seenChangeCount = host.Scenes.ChangeCount;
        try
        {
            SceneSnapshot.WriteAtomic(Path, snapshot.ToJson());
            failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One warning per failing spell, not one every tenth of a second.
            if (!failing) warn($"cannot write the scene snapshot {Path}: {e.Message}");
            failing = true;
            return false;
        }
    }

    /// <summary>Called at the end of every frame.</summary>
    public void EndOfFrame()
    {
        if (!follow) return;
        if (host.Scenes.ChangeCount != seenChangeCount)
        {
            WriteNow();
            return;
        }
        if (host.UnscaledTime - lastCheck < MinInterval - 1e-9) return;
        lastCheck = host.UnscaledTime;
        var snapshot = SceneSnapshot.Capture(host);
        // The frame number moves every frame; only what is on screen counts as a change.
        var content = withoutFrame(snapshot);
        if (content != lastContent) write(snapshot, content);
    }

    static string withoutFrame(SceneSnapshot s) => (s with { Frame = 0 }).ToJson();
}
