using System.Numerics;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Table;

namespace Varnholt.App.Art;

/// <summary>The undo button, the level-end panel (nine-sliced) and its main button (nine-sliced).</summary>
public static class ButtonArt
{
    const float PanelBorder = 48;
    const float ButtonBorder = 40;
    static readonly Color frameGold = Tint.Hex(0xF4D486);
    static readonly Color frameBronze = Tint.Hex(0xA66F26);

    public static void Register()
    {
        ArtLibrary.Register(CardSprites.Undo, 160, 160, undo);
        ArtLibrary.Register(CardSprites.Panel, 900, 720, panel, PanelBorder);
        ArtLibrary.Register(CardSprites.PanelButton, 420, 130, panelButton, ButtonBorder);
    }

    /// <summary>A round blue button with a white arrow turning back over the top.</summary>
    static void undo(ArtCanvas c)
    {
        c.Circle(80, 84, 76, Color.Black.WithAlpha(0.3f));
        c.Circle(80, 80, 76, Paint.Vertical(Tint.Hex(0x8FDCFA), Tint.Hex(0x0F4F96)));
        c.Circle(80, 80, 69, Paint.Vertical(Tint.Hex(0x4FC0F0), Tint.Hex(0x1766B8)));
        c.Circle(80, 52, 44, Paint.Radial(Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0)));
        // The shadow is opaque: the arrow's pieces overlap, and a see-through one would darken where they do.
        arrow(c, new Vector2(82, 87), Tint.Hex(0x124E8E));
        arrow(c, new Vector2(82, 83), Color.White);
    }

    static void arrow(ArtCanvas c, Vector2 centre, Paint paint)
    {
        const float radius = 30, thickness = 13, from = 40, to = -165;
        ArtShapes.Arc(c, centre, radius, thickness, from, to, paint);
        var at = centre + radius * ArtShapes.Direction(to);
        // Along the arc where it ends, as it runs towards smaller angles.
        var along = ArtShapes.Direction(to - 90);
        var side = new Vector2(-along.Y, along.X);
        Span<Vector2> head = [at + along * 17, at + side * 17 - along * 2, at - side * 17 - along * 2];
        c.Polygon(head, paint);
        var tail = centre + radius * ArtShapes.Direction(from);
        c.Circle(tail.X, tail.Y, thickness / 2, paint);
    }

    /// <summary>
    /// A cream card in a gold frame with a deep red band behind the headline. The corners fit inside
    /// the nine-slice border; the band and the fine inner line stretch with the middle.
    /// </summary>
    static void panel(ArtCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        c.RoundedRect(4, 10, w - 8, h - 10, 44, Color.Black.WithAlpha(0.3f));
        c.RoundedRect(0, 0, w, h - 8, 44, Paint.Vertical(frameGold, frameBronze));
        c.RoundedRect(12, 12, w - 24, h - 32, 34, Paint.Vertical(Tint.Hex(0xFFF9EA), Tint.Hex(0xF0E0BA)));
        roundedTop(c, 12, 12, w - 24, 118, 34, Paint.Vertical(Tint.Hex(0x9A2E1E), Tint.Hex(0x641A10)));
        c.Rect(12, 130, w - 24, 4, Paint.Vertical(frameGold, frameBronze));
        c.RoundedRectOutline(24, 24, w - 48, h - 56, 26, 2, frameBronze.WithAlpha(0.45f));
    }

    /// <summary>A box with rounded upper corners and a straight lower edge, one gradient over it all.</summary>
    static void roundedTop(ArtCanvas c, float x, float y, float w, float h, float r, Paint paint)
    {
        const int arc = 16;
        var outline = new List<Vector2>(2 * arc + 4);
        for (var i = 0; i <= arc; i++)
        {
            var a = MathF.PI + MathF.PI / 2 * i / arc;
            outline.Add(new Vector2(x + r + r * MathF.Cos(a), y + r + r * MathF.Sin(a)));
        }
        for (var i = 0; i <= arc; i++)
        {
            var a = -MathF.PI / 2 + MathF.PI / 2 * i / arc;
            outline.Add(new Vector2(x + w - r + r * MathF.Cos(a), y + r + r * MathF.Sin(a)));
        }
        outline.Add(new Vector2(x + w, y + h));
        outline.Add(new Vector2(x, y + h));
        ArtShapes.Fan(c, new Vector2(x + w / 2, y + h / 2), outline.ToArray(), paint, new Vector2(x, y), new Vector2(x + w, y + h));
    }

    /// <summary>A raised gold pill with a darker lip below and a gloss on top, for dark captions.</summary>
    static void panelButton(ArtCanvas c)
    {
        var w = c.Width;
        c.RoundedRect(2, 10, w - 4, 118, 38, Tint.Hex(0x8A5208));
        c.RoundedRect(2, 2, w - 4, 116, 38, Paint.Vertical(Tint.Hex(0xFFE682), Tint.Hex(0xF2A51C)));
        c.RoundedRect(16, 8, w - 32, 44, 22, Paint.Vertical(Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0.05f)));
        c.RoundedRectOutline(2, 2, w - 4, 116, 38, 2.5f, Tint.Hex(0xB8741A));
    }
}
