/*
 * Runs a SnapshotWriter against a headless host and checks when its JSON file is rewritten. The
 * constructor registers two scenes, follow hooks the writer to the end of each frame, and read
 * parses what is on disk at that moment. A test loads a scene, steps the host and compares the
 * frame number inside the file, which tells which frame wrote it last.
 */
using System.Numerics;
using Varnholt.App.Snapshot;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Scenes;

namespace Varnholt.App.Tests.Snapshot;

/// <summary>
/// xUnit does not run the classes of one collection in parallel; GameObject.Find and the scene
/// builders work through static state that such runs would share.
/// </summary>
[Collection("host")]
public class SnapshotWriterTests : IDisposable
{
    readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("snapshot-writer-test");
    readonly HeadlessHost headless = new();
    readonly List<string> warnings = new();

    public SnapshotWriterTests()
    {
        headless.Host.Scenes.Register(new SceneDefinition("A", () =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            new GameObject("Piece");
        }));
        headless.Host.Scenes.Register(new SceneDefinition("B", () => new GameObject("Other")));
    }

    public void Dispose() => dir.Delete(recursive: true);

    SnapshotWriter follow(string path)
    {
        var writer = new SnapshotWriter(headless.Host, path, follow: true, warnings.Add);
        headless.Host.EndOfFrame += writer.EndOfFrame;
        return writer;
    }

    SceneSnapshot read(SnapshotWriter w) => SceneSnapshot.FromJson(File.ReadAllText(w.Path))!;

    [Fact]
    public void ASceneChangeIsWrittenInTheFrameItHappens()
    {
        var writer = follow(Path.Combine(dir.FullName, "scene.json"));
        headless.Host.Scenes.Load("A");
        headless.Step();
        Assert.Equal(("A", 1L), (read(writer).Scene, read(writer).Frame));
        headless.Host.Scenes.Load("B");
        headless.Step();
        Assert.Equal(("B", 2L), (read(writer).Scene, read(writer).Frame));
    }

    [Fact]
    public void MovesAreWrittenAtMostTenTimesASecondAndAStillSceneNotAgain()
    {
        var writer = follow(Path.Combine(dir.FullName, "scene.json"));
        headless.Host.Scenes.Load("A");
        headless.Step();
        // Nothing moves during these thirty frames, so the file must still carry frame 1.
        headless.Step(30);
        Assert.Equal(1L, read(writer).Frame);

        var piece = GameObject.Find("Piece")!;
        // Each rewrite brings a new frame number, so the distinct numbers count the writes: about
        // ten in sixty steps, one in six.
        var frames = new HashSet<long>();
        for (var i = 0; i < 60; i++)
        {
            piece.Transform.Position += new Vector3(0.5f, 0, 0);
            headless.Step();
            frames.Add(read(writer).Frame);
        }
        Assert.InRange(frames.Count, 9, 11);
    }

    [Fact]
    public void AnUnwritableFileWarnsOnceAndTheGameGoesOn()
    {
        // A plain file stands where the path needs a folder, so each write must fail.
        var blocker = Path.Combine(dir.FullName, "file");
        File.WriteAllText(blocker, "");
        var writer = follow(Path.Combine(blocker, "scene.json"));
        headless.Host.Scenes.Load("A");
        headless.Step();
        // The step has already failed once; this second failure must not add a warning.
        Assert.False(writer.WriteNow());
        Assert.Single(warnings);
    }
}
