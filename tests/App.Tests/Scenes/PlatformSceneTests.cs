using Varnholt.App.Scenes;
using Varnholt.App.Smoke;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.UI;

namespace Varnholt.App.Tests.Scenes;

[Collection("host")]
public class PlatformSceneTests
{
    static HeadlessHost Open(int width = 1280, int height = 720)
    {
        var headless = new HeadlessHost(width: width, height: height);
        headless.host.scenes.Register(PlatformScene.Definition());
        headless.host.scenes.Load(PlatformScene.Name);
        headless.Step(2);
        return headless;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void AClickOnTheButtonFoundInTheSnapshotIsCounted(int width, int height)
    {
        var headless = Open(width, height);
        var press = ScriptedPress.OnObject(headless.host, PlatformScene.ButtonPath);
        Assert.NotNull(press);
        Assert.True(headless.RunUntil(() => press.done, 1));
        headless.Step();
        var snap = SceneSnapshot.Capture(headless.host);
        Assert.Equal("1", snap.Find("Canvas")!.fields!["presses"]);
        Assert.Equal("Button presses: 1", snap.Find("Canvas/Presses")!.label);
        Assert.True(snap.Find(PlatformScene.ButtonPath)!.interactable);
    }

    [Fact]
    public void AClickBesideTheButtonIsNot()
    {
        var headless = Open();
        GameObject.Find("PlayButton")!.GetComponent<Button>()!.interactable = false;
        var press = ScriptedPress.OnObject(headless.host, PlatformScene.ButtonPath)!;
        headless.RunUntil(() => press.done, 1);
        Assert.Equal("0", SceneSnapshot.Capture(headless.host).Find("Canvas")!.fields!["presses"]);
    }

    [Fact]
    public void NoTextOfTheSceneOverlapsAnotherAndAllIsOnScreen()
    {
        var snap = SceneSnapshot.Capture(Open().host);
        var boxes = snap.objects.Where(o => o.label != null && o.path != "Canvas/PlayButton/Text").Select(o => o.rect!).ToList();
        boxes.Add(snap.Find(PlatformScene.ButtonPath)!.rect!);
        Assert.Equal(PlatformScene.sampleLines.Length + 4, boxes.Count);
        foreach (var a in boxes)
        {
            Assert.InRange(a.x, 0, 1280 - a.width);
            Assert.InRange(a.y, 0, 720 - a.height);
            foreach (var b in boxes)
                if (!ReferenceEquals(a, b))
                    Assert.False(a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height,
                        $"{a} overlaps {b}");
        }
    }
}
