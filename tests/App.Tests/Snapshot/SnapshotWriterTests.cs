using System.Numerics;
using Varnholt.App.Snapshot;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Scenes;

namespace Varnholt.App.Tests.Snapshot;

[Collection("host")]
public class SnapshotWriterTests : IDisposable
{
    readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("snapshot-writer-test");
    readonly HeadlessHost headless = new();
    readonly List<string> warnings = new();

    public SnapshotWriterTests()
    {
        headless.host.scenes.Register(new SceneDefinition("A", () =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            new GameObject("Piece");
        }));
        headless.host.scenes.Register(new SceneDefinition("B", () => new GameObject("Other")));
    }

    public void Dispose() => dir.Delete(recursive: true);

    SnapshotWriter Follow(string path)
    {
        var writer = new SnapshotWriter(headless.host, path, follow: true, warnings.Add);
        headless.host.endOfFrame += writer.EndOfFrame;
        return writer;
    }

    SceneSnapshot Read(SnapshotWriter w) => SceneSnapshot.FromJson(File.ReadAllText(w.path))!;

    [Fact]
    public void ASceneChangeIsWrittenInTheFrameItHappens()
    {
        var writer = Follow(Path.Combine(dir.FullName, "scene.json"));
        headless.host.scenes.Load("A");
        headless.Step();
        Assert.Equal(("A", 1L), (Read(writer).scene, Read(writer).frame));
        headless.host.scenes.Load("B");
        headless.Step();
        Assert.Equal(("B", 2L), (Read(writer).scene, Read(writer).frame));
    }

    [Fact]
    public void MovesAreWrittenAtMostTenTimesASecondAndAStillSceneNotAgain()
    {
        var writer = Follow(Path.Combine(dir.FullName, "scene.json"));
        headless.host.scenes.Load("A");
        headless.Step();
        headless.Step(30);
        Assert.Equal(1L, Read(writer).frame);

        var piece = GameObject.Find("Piece")!;
        var frames = new HashSet<long>();
        for (var i = 0; i < 60; i++)
        {
            piece.transform.position += new Vector3(0.5f, 0, 0);
            headless.Step();
            frames.Add(Read(writer).frame);
        }
        Assert.InRange(frames.Count, 9, 11);
    }

    [Fact]
    public void AnUnwritableFileWarnsOnceAndTheGameGoesOn()
    {
        var blocker = Path.Combine(dir.FullName, "file");
        File.WriteAllText(blocker, "");
        var writer = Follow(Path.Combine(blocker, "scene.json"));
        headless.host.scenes.Load("A");
        headless.Step();
        Assert.False(writer.WriteNow());
        Assert.Single(warnings);
    }
}
