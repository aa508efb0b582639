using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Physics;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.App.Tests.Snapshot;

[Collection("host")]
public class SceneSnapshotTests
{
    sealed class Score : Component, ISnapshotFields
    {
        public int points = 120;
        public void AddSnapshotFields(IDictionary<string, string> into) => into["points"] = points.ToString();
    }

    static HeadlessHost Scene(int width, int height)
    {
        var headless = new HeadlessHost(width: width, height: height);
        headless.host.scenes.Register(new Varnholt.Engine.Scenes.SceneDefinition("Table", () =>
        {
            new GameObject("Main Camera").AddComponent<Camera>(c => c.orthographicSize = 5);
            var card = new GameObject("Card") { tag = "Card" };
            card.transform.position = new Vector3(2, 1, 0);
            card.AddComponent<SpriteRenderer>(s =>
            {
                s.size = new Vector2(1, 1.5f);
                s.sortingOrder = 1003;
            });
            card.AddComponent<Score>();
            new GameObject("Marker");
            var hidden = new GameObject("Hidden");
            hidden.SetActive(false);
            new GameObject("Child", hidden.transform);

            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var corner = new GameObject("Corner", canvas.transform);
            corner.AddComponent<UiRect>(r =>
            {
                r.Anchor(1, 1);
                r.sizeDelta = new Vector2(200, 80);
            });
            corner.transform.localPosition = new Vector3(-20, -20, 0);
            corner.AddComponent<Image>();
            corner.AddComponent<Button>();
            var text = new GameObject("Text", corner.transform);
            text.AddComponent<UiRect>(r => r.Stretch());
            text.AddComponent<Label>(l => l.text = "<sprite=0> 1,250 çğış");
            var locked = new GameObject("Locked", canvas.transform);
            locked.AddComponent<Image>();
            locked.AddComponent<Button>(b => b.interactable = false);
            var stock = new GameObject("Stock");
            stock.transform.position = new Vector3(-3, 0, 0);
            stock.AddComponent<BoxCollider2D>(b =>
            {
                b.size = new Vector2(1, 2);
                b.offset = new Vector2(0.5f, 0);
            });
        }));
        headless.host.scenes.Load("Table");
        headless.Step();
        return headless;
    }

    [Theory]
    [InlineData(1280, 720, 1133.3, 13.3, 133.3, 53.3)]
    [InlineData(1024, 768, 906.7, 10.7, 106.7, 42.7)]
    public void AUiWidgetAnchoredToACornerStaysInThatCorner(int width, int height, double x, double y, double w, double h)
    {
        var snap = SceneSnapshot.Capture(Scene(width, height).host);
        Assert.Equal(new SnapshotSize(width, height), snap.window);
        Assert.Equal(new SnapshotRect(x, y, w, h), snap.Find("Canvas/Corner")!.rect);
        // A stretched child covers its parent exactly.
        Assert.Equal(snap.Find("Canvas/Corner")!.rect, snap.Find("Canvas/Corner/Text")!.rect);
    }

    [Fact]
    public void WorldSpritesAreMappedThroughTheCamera()
    {
        var headless = Scene(1280, 720);
        var card = SceneSnapshot.Capture(headless.host).Find("Card")!;
        // 72 pixels per unit at an orthographic size of 5 in a 720-pixel-high window.
        Assert.Equal(new SnapshotRect(748, 234, 72, 108), card.rect);
        Assert.Equal(("world", 1003, "Card"), (card.layer, card.order, card.tag));

        GameObject.Find("Card")!.transform.eulerAngles = new Vector3(0, 0, 90);
        Assert.Equal(new SnapshotRect(730, 252, 108, 72), SceneSnapshot.Capture(headless.host).Find("Card")!.rect);
    }

    [Fact]
    public void TheSnapshotListsActiveObjectsWithTheirTextOrderAndFields()
    {
        var snap = SceneSnapshot.Capture(Scene(1280, 720).host);
        Assert.Equal("Table", snap.scene);
        Assert.Equal(["Main Camera", "Card", "Marker", "Canvas", "Canvas/Corner", "Canvas/Corner/Text", "Canvas/Locked", "Stock"],
            snap.objects.Select(o => o.path));
        Assert.Equal("<sprite=0> 1,250 çğış", snap.Find("Canvas/Corner/Text")!.label);
        Assert.Equal([0, 1, 2, 3], new[] { "Canvas", "Canvas/Corner", "Canvas/Corner/Text", "Canvas/Locked" }.Select(p => snap.Find(p)!.order));
        Assert.Equal((true, false), (snap.Find("Canvas/Corner")!.interactable, snap.Find("Canvas/Locked")!.interactable));
        Assert.Equal(new Dictionary<string, string> { ["points"] = "120" }, snap.Find("Card")!.fields);
        // An object with nothing to draw is placed by its position and has no layer.
        var marker = snap.Find("Marker")!;
        Assert.Equal((null, null, new SnapshotPoint(640, 360)), (marker.layer, marker.rect, marker.point));
        Assert.Null(marker.interactable);
    }

    [Fact]
    public void ADisabledButtonReadsAsNotInteractable()
    {
        var headless = Scene(1280, 720);
        GameObject.Find("Corner")!.GetComponent<Button>()!.enabled = false;
        Assert.False(SceneSnapshot.Capture(headless.host).Find("Canvas/Corner")!.interactable);
    }

    [Fact]
    public void AColliderWithoutASpriteIsPlacedByItsBoxAndOffset()
    {
        var stock = SceneSnapshot.Capture(Scene(1280, 720).host).Find("Stock")!;
        // Centre at x = -2.5 units: 640 - 2.5 * 72 = 460; 72 by 144 pixels.
        Assert.Equal(new SnapshotRect(424, 288, 72, 144), stock.rect);
        Assert.Equal(("world", null), (stock.layer, stock.order));
    }

    [Fact]
    public void TheJsonReadsBackAndKeepsTextReadable()
    {
        var snap = SceneSnapshot.Capture(Scene(1280, 720).host);
        var text = snap.ToJson();
        Assert.Contains("\"label\": \"<sprite=0> 1,250 çğış\"", text);
        Assert.Contains("\"interactable\": false", text);
        Assert.DoesNotContain("\"order\": null", text);
        Assert.Equal(text, SceneSnapshot.FromJson(text)!.ToJson());
        Assert.Null(SceneSnapshot.FromJson("{ \"scene\": "));
    }

    [Fact]
    public void WritingReplacesTheFileWholeAndLeavesNoTemporaryFile()
    {
        var dir = Directory.CreateTempSubdirectory("snapshot-test");
        try
        {
            var path = Path.Combine(dir.FullName, "sub", "scene.json");
            SceneSnapshot.WriteAtomic(path, "{\"first\": 1}");
            SceneSnapshot.WriteAtomic(path, "{\"second\": 2}");
            Assert.Equal("{\"second\": 2}", File.ReadAllText(path));
            Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
