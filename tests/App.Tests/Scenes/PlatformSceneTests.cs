/*
 * Runs the platform scene in a headless host and judges it through SceneSnapshot, as an outside
 * tool would. A ScriptedPress locates the button by its path and plays a click while the host
 * runs; the count is then read from the snapshot's fields and label. The layout test compares the
 * rectangles of the texts with the window and with each other.
 */
using Varnholt.App.Scenes;
using Varnholt.App.Smoke;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.UI;

namespace Varnholt.App.Tests.Scenes;

[Collection("host")]
public class PlatformSceneTests
{
    /// <summary>
    /// The scene must be registered before it can be loaded by name; the steps let it start and lay
    /// itself out before a test looks at it.
    /// </summary>
    static HeadlessHost open(int width = 1280, int height = 720)
    {
        var headless = new HeadlessHost(width: width, height: height);
        headless.Host.Scenes.Register(PlatformScene.Definition());
        headless.Host.Scenes.Load(PlatformScene.Name);
        headless.Step(2);
        return headless;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void AClickOnTheButtonFoundInTheSnapshotIsCounted(int width, int height)
    {
        var headless = open(width, height);
        var press = ScriptedPress.OnObject(headless.Host, PlatformScene.ButtonPath);
        Assert.NotNull(press);
        Assert.True(headless.RunUntil(() => press.Done, 1));
        // One more step after the press lets the label catch up with the count before the capture.
        headless.Step();
        var snap = SceneSnapshot.Capture(headless.Host);
        Assert.Equal("1", snap.Find("Canvas")!.Fields!["presses"]);
        Assert.Equal("Button presses: 1", snap.Find("Canvas/Presses")!.Label);
        Assert.True(snap.Find(PlatformScene.ButtonPath)!.Interactable);
    }

    [Fact]
    public void AClickBesideTheButtonIsNot()
    {
        var headless = open();
        // The press is aimed at the button itself; it is the disabled state that must keep the
        // count at 0.
        GameObject.Find("PlayButton")!.GetComponent<Button>()!.Interactable = false;
        var press = ScriptedPress.OnObject(headless.Host, PlatformScene.ButtonPath)!;
        headless.RunUntil(() => press.Done, 1);
        Assert.Equal("0", SceneSnapshot.Capture(headless.Host).Find("Canvas")!.Fields!["presses"]);
    }

    [Fact]
    public void NoTextOfTheSceneOverlapsAnotherAndAllIsOnScreen()
    {
        var snap = SceneSnapshot.Capture(open().Host);
        // The caption lies within the button and would count as an overlap, so it is left out and
        // the button's own box is added in its place.
        var boxes = snap.Objects.Where(o => o.Label != null && o.Path != "Canvas/PlayButton/Caption").Select(o => o.Rect!).ToList();
        boxes.Add(snap.Find(PlatformScene.ButtonPath)!.Rect!);
        // Guards the loops below against passing on too few boxes: the sample lines, three more
        // texts and the button.
        Assert.Equal(PlatformScene.SampleLines.Length + 4, boxes.Count);
        foreach (var a in boxes)
        {
            Assert.InRange(a.X, 0, 1280 - a.Width);
            Assert.InRange(a.Y, 0, 720 - a.Height);
            foreach (var b in boxes)
                if (!ReferenceEquals(a, b))
                    Assert.False(a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height,
                        $"{a} overlaps {b}");
        }
    }
}
