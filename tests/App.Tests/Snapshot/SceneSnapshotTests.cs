/*
 * Checks SceneSnapshot, which describes the active objects of a running scene in window pixels,
 * along with their text, order and fields. Most tests build the same small scene, capture it and
 * compare the result with positions worked out by hand. Widgets on a canvas are placed by anchors
 * and canvas scale, world objects through the camera. The last tests cover the JSON form and the
 * replacement of the file on disk.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Physics;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.App.Tests.Snapshot;

/// <summary>
/// GameObject.Find looks objects up without naming a host, so these tests must not run beside
/// others that have a scene open.
/// </summary>
[Collection("host")]
public class SceneSnapshotTests
{
    sealed class Score : Component, ISnapshotFields
    {
        public int Points = 120;
        /// <summary>
        /// A component adds its own values to the snapshot of its object this way; the fields test
        /// expects 120 for the card.
        /// </summary>
        public void AddSnapshotFields(IDictionary<string, string> into) => into["points"] = Points.ToString();
    }

    /// <summary>
    /// The order in which objects are created here is the order the listing test expects, and the
    /// positions and sizes feed the rectangles worked out in the tests, so a change here affects
    /// several of them.
    /// </summary>
    static HeadlessHost scene(int width, int height)
    {
        var headless = new HeadlessHost(width: width, height: height);
        headless.Host.Scenes.Register(new Varnholt.Engine.Scenes.SceneDefinition("Table", () =>
        {
            // An orthographic size is half the visible height, so 5 shows 10 units from top to
            // bottom.
            new GameObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = 5);
            var card = new GameObject("Card") { Tag = "Card" };
            card.Transform.Position = new Vector3(2, 1, 0);
            card.AddComponent<SpriteRenderer>(s =>
            {
                s.Size = new Vector2(1, 1.5f);
                s.SortingOrder = 1003;
            });
            card.AddComponent<Score>();
            new GameObject("Marker");
            var hidden = new GameObject("Hidden");
            // Hiding the parent also makes its child inactive, so neither may appear in the
            // listing.
            hidden.SetActive(false);
            new GameObject("Child", hidden.Transform);

            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var corner = new GameObject("Corner", canvas.Transform);
            corner.AddComponent<UiRect>(r =>
            {
                // Anchored to the top-right corner; the negative position below moves it 20 units
                // left and down from there.
                r.Anchor(1, 1);
                r.SizeDelta = new Vector2(200, 80);
            });
            corner.Transform.LocalPosition = new Vector3(-20, -20, 0);
            corner.AddComponent<Image>();
            corner.AddComponent<Button>();
            var text = new GameObject("Text", corner.Transform);
            text.AddComponent<UiRect>(r => r.Stretch());
            text.AddComponent<Label>(l => l.Text = "<sprite=0> 1,250 çğış");
            var locked = new GameObject("Locked", canvas.Transform);
            locked.AddComponent<Image>();
            // This button is blocked through Interactable, where another test switches off the
            // whole component; both must read as not interactable.
            locked.AddComponent<Button>(b => b.Interactable = false);
            var stock = new GameObject("Stock");
            stock.Transform.Position = new Vector3(-3, 0, 0);
            stock.AddComponent<BoxCollider2D>(b =>
            {
                b.Size = new Vector2(1, 2);
                b.Offset = new Vector2(0.5f, 0);
            });
        }));
        headless.Host.Scenes.Load("Table");
        headless.Step();
        return headless;
    }

    /// <summary>
    /// The scale follows the width over 1920: 1280 gives 2/3, so 200 by 80 becomes 133.3 by 53.3
    /// and the margin of 20 becomes 13.3, with the left edge at 1280 - 13.3 - 133.3 = 1133.3. At
    /// 1024 the scale is 0.533 and the margin 10.7.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1133.3, 13.3, 133.3, 53.3)]
    [InlineData(1024, 768, 906.7, 10.7, 106.7, 42.7)]
    public void AUiWidgetAnchoredToACornerStaysInThatCorner(int width, int height, double x, double y, double w, double h)
    {
        var snap = SceneSnapshot.Capture(scene(width, height).Host);
        Assert.Equal(new SnapshotSize(width, height), snap.Window);
        Assert.Equal(new SnapshotRect(x, y, w, h), snap.Find("Canvas/Corner")!.Rect);
        // A stretched child covers its parent exactly.
        Assert.Equal(snap.Find("Canvas/Corner")!.Rect, snap.Find("Canvas/Corner/Text")!.Rect);
    }

    [Fact]
    public void WorldSpritesAreMappedThroughTheCamera()
    {
        var headless = scene(1280, 720);
        var card = SceneSnapshot.Capture(headless.Host).Find("Card")!;
        // 72 pixels per unit at an orthographic size of 5 in a 720-pixel-high window.
        Assert.Equal(new SnapshotRect(748, 234, 72, 108), card.Rect);
        Assert.Equal(("world", 1003, "Card"), (card.Layer, card.Order, card.Tag));

        // A quarter turn keeps the centre and swaps the sides, so the box starts at 784 - 54 = 730
        // and 288 - 36 = 252.
        GameObject.Find("Card")!.Transform.EulerAngles = new Vector3(0, 0, 90);
        Assert.Equal(new SnapshotRect(730, 252, 108, 72), SceneSnapshot.Capture(headless.Host).Find("Card")!.Rect);
    }

    [Fact]
    public void TheSnapshotListsActiveObjectsWithTheirTextOrderAndFields()
    {
        var snap = SceneSnapshot.Capture(scene(1280, 720).Host);
        Assert.Equal("Table", snap.Scene);
        Assert.Equal(["Main Camera", "Card", "Marker", "Canvas", "Canvas/Corner", "Canvas/Corner/Text", "Canvas/Locked", "Stock"],
            snap.Objects.Select(o => o.Path));
        Assert.Equal("<sprite=0> 1,250 çğış", snap.Find("Canvas/Corner/Text")!.Label);
        // Canvas objects are numbered from 0 in hierarchy order, while a world sprite reports its
        // own sorting order.
        Assert.Equal([0, 1, 2, 3], new[] { "Canvas", "Canvas/Corner", "Canvas/Corner/Text", "Canvas/Locked" }.Select(p => snap.Find(p)!.Order));
        Assert.Equal((true, false), (snap.Find("Canvas/Corner")!.Interactable, snap.Find("Canvas/Locked")!.Interactable));
        Assert.Equal(new Dictionary<string, string> { ["points"] = "120" }, snap.Find("Card")!.Fields);
        // An object with nothing to draw is placed by its position and has no layer.
        var marker = snap.Find("Marker")!;
        // The marker sits at the world origin, which the camera maps to the middle of the window.
        Assert.Equal((null, null, new SnapshotPoint(640, 360)), (marker.Layer, marker.Rect, marker.Point));
        Assert.Null(marker.Interactable);
    }

    [Fact]
    public void ADisabledButtonReadsAsNotInteractable()
    {
        var headless = scene(1280, 720);
        // The button stays interactable by its own flag here; only the component is switched off.
        GameObject.Find("Corner")!.GetComponent<Button>()!.Enabled = false;
        Assert.False(SceneSnapshot.Capture(headless.Host).Find("Canvas/Corner")!.Interactable);
    }

    [Fact]
    public void AColliderWithoutASpriteIsPlacedByItsBoxAndOffset()
    {
        var stock = SceneSnapshot.Capture(scene(1280, 720).Host).Find("Stock")!;
        // Centre at x = -2.5 units: 640 - 2.5 * 72 = 460; 72 by 144 pixels.
        Assert.Equal(new SnapshotRect(424, 288, 72, 144), stock.Rect);
        // A collider is not drawn, so it has a layer and a box but no order.
        Assert.Equal(("world", null), (stock.Layer, stock.Order));
    }

    [Fact]
    public void TheJsonReadsBackAndKeepsTextReadable()
    {
        var snap = SceneSnapshot.Capture(scene(1280, 720).Host);
        var text = snap.ToJson();
        // Angle brackets and Turkish letters must appear as themselves, not as escape codes.
        Assert.Contains("\"label\": \"<sprite=0> 1,250 çğış\"", text);
        Assert.Contains("\"interactable\": false", text);
        // Values that are null are left out of the text.
        Assert.DoesNotContain("\"order\": null", text);
        // Reading and writing again must give the same text, so no field is lost on the way.
        Assert.Equal(text, SceneSnapshot.FromJson(text)!.ToJson());
        // JSON that breaks off gives null rather than an exception, so callers have to check for
        // it.
        Assert.Null(SceneSnapshot.FromJson("{ \"scene\": "));
    }

    [Fact]
    public void WritingReplacesTheFileWholeAndLeavesNoTemporaryFile()
    {
        var dir = Directory.CreateTempSubdirectory("snapshot-test");
        try
        {
            // The folder "sub" does not exist yet; WriteAtomic has to create it.
            var path = Path.Combine(dir.FullName, "sub", "scene.json");
            SceneSnapshot.WriteAtomic(path, "{\"first\": 1}");
            SceneSnapshot.WriteAtomic(path, "{\"second\": 2}");
            Assert.Equal("{\"second\": 2}", File.ReadAllText(path));
            // The target must be the one file in its folder, so a leftover temporary file beside
            // it would fail here.
            Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
