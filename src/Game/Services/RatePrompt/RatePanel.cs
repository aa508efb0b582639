using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Services.Overlays;

namespace Varnholt.Game.Services.RatePrompt;

/// <summary>
/// The rate prompt as a scene builds it: a dimmer over the window and a box with a headline, five stars,
/// the offer and the three answers, wired to a <see cref="Rate"/> controller. Hidden until it opens.
/// </summary>
public static class RatePanel
{
    static readonly Color dim = Color.Black.WithAlpha(0.6f);
    static readonly Color paper = Color.FromBytes(0xFF, 0xF6, 0xE6);
    static readonly Color ink = Color.FromBytes(0x3B, 0x24, 0x10);
    static readonly Color gold = Color.FromBytes(0xF7, 0xB5, 0x2C);
    static readonly Color calm = Color.FromBytes(0x5B, 0x7C, 0x99);
    static readonly Color quiet = Color.FromBytes(0xC9, 0xBF, 0xB2);

    /// <summary>Builds the panel on <paramref name="canvas"/> (over the scene's other panels) and hands it to <paramref name="rate"/>.</summary>
    public static GameObject Build(Transform canvas, Rate rate)
    {
        var root = OverlayUi.Backdrop(canvas, "RatePanel", dim).GameObject;
        var box = OverlayUi.Picture(root.Transform, "Box", OverlayUi.Rounded, Vector2.Zero, new Vector2(860, 640), paper).Transform;
        box.GameObject.GetComponent<Engine.UI.Image>()!.RaycastTarget = true;

        var title = OverlayUi.Text(box, "Title", new Vector2(0, 230), new Vector2(760, 90), 60, ink);
        title.Bold = true;
        localize(title, TextKeys.RateTitle);
        for (var i = 0; i < 5; i++)
            OverlayUi.Picture(box, "Star", OverlayUi.Star, new Vector2((i - 2) * 112, 115), new Vector2(96, 96), Color.White);
        localize(OverlayUi.Text(box, "Offer", new Vector2(0, -5), new Vector2(740, 110), 42, ink), TextKeys.RateText);

        localize(OverlayUi.Button(box, "Yes", new Vector2(0, -135), new Vector2(520, 112), gold, ink, 50, rate.RateYes).caption, TextKeys.RateYes);
        localize(OverlayUi.Button(box, "Later", new Vector2(-140, -258), new Vector2(250, 84), calm, Color.White, 36, rate.RateLater).caption, TextKeys.RateLater);
        localize(OverlayUi.Button(box, "Never", new Vector2(140, -258), new Vector2(250, 84), quiet, ink, 36, rate.RateNever).caption, TextKeys.RateNever);

        box.LocalScale = Vector3.Zero;
        root.SetActive(false);
        rate.RatePanel = root;
        rate.RateBox = box;
        return root;
    }

    static void localize(Label label, string key) =>
        SceneLocalizationHandler.LoadText(LocalizedLabel.Mark(label, key, 0, label.GameObject.Name));
}
