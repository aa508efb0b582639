using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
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
        var root = Widgets.Backdrop(canvas, "RatePanel", dim).GameObject;
        var box = Widgets.Picture(root.Transform, "Box", OverlaySprites.Rounded, Vector2.Zero, new Vector2(860, 640), raycast: true).Sliced().Tinted(paper).Transform;

        var title = Widgets.Text(box, "Title", "", new Vector2(0, 230), new Vector2(760, 90), 60).Inked(ink);
        title.Bold = true;
        localize(title, TextKeys.RateTitle);
        for (var i = 0; i < 5; i++)
            Widgets.Picture(box, "Star", OverlaySprites.Star, new Vector2((i - 2) * 112, 115), new Vector2(96, 96));
        localize(Widgets.Text(box, "Offer", "", new Vector2(0, -5), new Vector2(740, 110), 42).Inked(ink), TextKeys.RateText);

        localize(button(box, "Yes", new Vector2(0, -135), new Vector2(520, 112), gold, ink, 50, rate.RateYes), TextKeys.RateYes);
        localize(button(box, "Later", new Vector2(-140, -258), new Vector2(250, 84), calm, Color.White, 36, rate.RateLater), TextKeys.RateLater);
        localize(button(box, "Never", new Vector2(140, -258), new Vector2(250, 84), quiet, ink, 36, rate.RateNever), TextKeys.RateNever);

        box.LocalScale = Vector3.Zero;
        root.SetActive(false);
        rate.RatePanel = root;
        rate.RateBox = box;
        return root;
    }

    /// <summary>A rounded button in the face colour; returns its caption.</summary>
    static Label button(Transform box, string name, Vector2 position, Vector2 size, Color face, Color ink, float fontSize, Action onClick)
    {
        var button = Widgets.Button(box, name, OverlaySprites.Rounded, position, size, onClick);
        button.GetComponent<Image>()!.Sliced().Tinted(face);
        return Widgets.Caption(button.Transform, "", fontSize, ink);
    }

    static void localize(Label label, string key) =>
        SceneLocalizationHandler.LoadText(LocalizedLabel.Mark(label, key, 0, label.GameObject.Name));
}
