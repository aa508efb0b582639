using System.Numerics;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Menus.Rewards;

namespace Varnholt.App.Art;

/// <summary>
/// The rewards' pictures: the glow behind a ready reward, the two chests opened, the star bar, the tick
/// and the question mark of the day cards, and the fortune wheel (face, rim with light sockets, pointer,
/// hub and a lit bulb). The wheel's face puts its segment edges on multiples of 45° from the right, as
/// the wheel's prizes are laid out.
/// </summary>
public static class RewardArt
{
    static readonly Color gold = Tint.Hex(0xF6C445);
    static readonly Color goldLight = Tint.Hex(0xFFE98E);
    static readonly Color goldDeep = Tint.Hex(0xB87A14);
    static readonly Color outline = Tint.Hex(0x3A2208);

    // Segment colours going up from 0° (booster, coins, booster, coins, coins, coins, booster, coins).
    static readonly uint[] segmentColours = [0x6A3FC8, 0xE8483A, 0x2F8FE0, 0xF29A1E, 0x2FA84A, 0xE8483A, 0x6A3FC8, 0x1FA6A0];

    public static void Register()
    {
        ArtLibrary.Register(RewardSprites.Glow, 256, 256, glow);
        ArtLibrary.Register(RewardSprites.LevelChestFull, 160, 160, c => openChest(c, Tint.Hex(0xB0652A), Tint.Hex(0x6A3412), star: false));
        ArtLibrary.Register(RewardSprites.StarChestFull, 160, 160, c => openChest(c, Tint.Hex(0x8A5AD8), Tint.Hex(0x4A2590), star: true));
        ArtLibrary.Register(RewardSprites.BarTrack, 240, 40, barTrack, RewardSprites.BarBorder);
        ArtLibrary.Register(RewardSprites.BarFill, 240, 40, barFill);
        ArtLibrary.Register(RewardSprites.Tick, 96, 96, tick);
        ArtLibrary.Register(RewardSprites.Question, 128, 128, question);
        ArtLibrary.Register(RewardSprites.WheelFace, 720, 720, wheelFace);
        ArtLibrary.Register(RewardSprites.WheelFrame, 840, 840, wheelFrame);
        ArtLibrary.Register(RewardSprites.WheelPointer, 110, 140, wheelPointer);
        ArtLibrary.Register(RewardSprites.WheelHub, 170, 170, wheelHub);
        ArtLibrary.Register(RewardSprites.Light, 56, 56, light);
    }

    /// <summary>Warm light fading to nothing, in rings so the fall-off is smooth.</summary>
    static void glow(ArtCanvas c)
    {
        const int rings = 24;
        for (var i = 0; i < rings; i++)
        {
            var t = i / (float)rings;
            var r = 128 * (1 - t);
            c.Circle(128, 128, r, Tint.Hex(0xFFE27A).WithAlpha(0.07f + 0.02f * t));
        }
        c.Circle(128, 128, 40, Paint.Radial(Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0)));
    }

    /// <summary>A chest with its lid thrown back, heaped with coins, rays behind.</summary>
    static void openChest(ArtCanvas c, Color wood, Color woodDeep, bool star)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = -90 + (i - 3.5f) * 22;
            Span<Vector2> ray = [new(80, 78), new Vector2(80, 78) + ArtShapes.Direction(a - 5) * 78, new Vector2(80, 78) + ArtShapes.Direction(a + 5) * 78];
            c.Polygon(ray, goldLight.WithAlpha(0.45f));
        }
        // The lid, open behind the box.
        c.RoundedRect(24, 14, 112, 44, 14, outline);
        c.RoundedRect(28, 18, 104, 36, 12, Paint.Vertical(Tint.Lighter(wood, 0.25f), wood));
        c.Rect(40, 18, 12, 36, Paint.Vertical(gold, goldDeep));
        c.Rect(108, 18, 12, 36, Paint.Vertical(gold, goldDeep));
        // The heap of coins over the rim.
        for (var i = 0; i < 7; i++)
        {
            var x = 36 + i * 15f;
            var y = 72 - (i % 2) * 8 - (i is 2 or 3 or 4 ? 8 : 0);
            c.Circle(x, y + 1.5f, 13, goldDeep);
            c.Circle(x, y, 12, Paint.Vertical(goldLight, gold));
        }
        c.RoundedRect(18, 78, 124, 68, 12, outline);
        c.Rect(22, 82, 116, 60, Paint.Vertical(wood, woodDeep));
        c.Rect(22, 82, 116, 10, Paint.Vertical(gold, goldDeep));
        c.Rect(40, 82, 12, 60, Paint.Vertical(gold, goldDeep));
        c.Rect(108, 82, 12, 60, Paint.Vertical(gold, goldDeep));
        c.RoundedRect(68, 92, 24, 28, 5, Paint.Vertical(Tint.Hex(0xFFF0A8), goldDeep));
        if (star) c.Star(80, 126, 13, 5.5f, 5, Paint.Vertical(Tint.Hex(0xFFF27A), Tint.Hex(0xF6A400)));
        c.Star(34, 40, 9, 3, 4, Color.White);
        c.Star(128, 58, 7, 2.5f, 4, Color.White);
    }

    static void barTrack(ArtCanvas c)
    {
        c.RoundedRect(0, 0, c.Width, c.Height, 18, Color.Black.WithAlpha(0.55f));
        c.RoundedRectOutline(0, 0, c.Width, c.Height, 18, 2, Color.White.WithAlpha(0.25f));
    }

    static void barFill(ArtCanvas c)
    {
        c.RoundedRect(0, 0, c.Width, c.Height, 18, Paint.Vertical(Tint.Hex(0xFFE27A), Tint.Hex(0xE08A0E)));
        c.RoundedRect(10, 4, c.Width - 20, 12, 6, Color.White.WithAlpha(0.4f));
    }

    /// <summary>A green disc with a white tick.</summary>
    static void tick(ArtCanvas c)
    {
        c.Circle(48, 50, 44, Tint.Hex(0x1C5E10));
        c.Circle(48, 48, 44, Paint.Vertical(Tint.Hex(0x8EE04E), Tint.Hex(0x2F9A1C)));
        ArtShapes.Capsule(c, new Vector2(28, 50), new Vector2(42, 64), 6, Color.White);
        ArtShapes.Capsule(c, new Vector2(42, 64), new Vector2(70, 32), 6, Color.White);
    }

    /// <summary>A violet disc with a big light question mark.</summary>
    static void question(ArtCanvas c)
    {
        c.Circle(64, 67, 58, Tint.Hex(0x2A1260));
        c.Circle(64, 64, 58, Paint.Vertical(Tint.Hex(0xA57AF0), Tint.Hex(0x5A2FB0)));
        c.Circle(64, 64, 46, Paint.Radial(Tint.Hex(0xB98CFF).WithAlpha(0.5f), Tint.Hex(0x5A2FB0).WithAlpha(0)));
        c.Text("?", 0, 6, 128, 116, 96, Color.White, bold: true);
    }

    /// <summary>Eight segments from the centre, a thin gold edge between them and a darker band near the rim.</summary>
    static void wheelFace(ArtCanvas c)
    {
        var o = new Vector2(360, 360);
        const float r = 356;
        for (var s = 0; s < segmentColours.Length; s++)
        {
            // Segment s covers 45s..45(s+1) degrees anticlockwise from the right; the canvas turns the other way.
            var from = -45f * (s + 1);
            var colour = Tint.Hex(segmentColours[s]);
            var points = new Vector2[18];
            points[0] = o;
            for (var i = 0; i <= 16; i++) points[i + 1] = o + ArtShapes.Direction(from + 45f * i / 16) * r;
            ArtShapes.Fan(c, o, points.AsSpan(1), Paint.Radial(Tint.Lighter(colour, 0.25f), Tint.Darker(colour, 0.2f)),
                o - new Vector2(r), o + new Vector2(r));
        }
        for (var s = 0; s < segmentColours.Length; s++) c.Line(o, o + ArtShapes.Direction(-45f * s) * r, 6, gold);
        c.Ring(o.X, o.Y, r, r - 10, Paint.Vertical(goldLight, goldDeep));
    }

    /// <summary>A thick gold rim with a dark socket for each light.</summary>
    static void wheelFrame(ArtCanvas c)
    {
        var o = new Vector2(420, 420);
        c.Circle(o.X, o.Y + 6, 418, Color.Black.WithAlpha(0.35f));
        c.Ring(o.X, o.Y, 414, 322, Paint.Vertical(Tint.Hex(0xFFE27A), Tint.Hex(0x9A5A0A)));
        c.Ring(o.X, o.Y, 414, 404, outline);
        c.Ring(o.X, o.Y, 334, 322, outline);
        for (var i = 0; i < RewardSprites.WheelLights; i++)
        {
            var p = o + ArtShapes.Direction(-i * 360f / RewardSprites.WheelLights) * 364;
            c.Circle(p.X, p.Y, 20, outline);
            c.Circle(p.X, p.Y, 16, Tint.Hex(0x7A5A2A));
        }
    }

    /// <summary>A red drop pointing down, with a gold rivet.</summary>
    static void wheelPointer(ArtCanvas c)
    {
        Span<Vector2> drop = [new(10, 44), new(55, 136), new(100, 44)];
        c.Circle(55, 46, 46, outline);
        c.Polygon(drop, outline);
        Span<Vector2> inner = [new(16, 46), new(55, 128), new(94, 46)];
        c.Circle(55, 46, 41, Paint.Vertical(Tint.Hex(0xF2735C), Tint.Hex(0xA8231B)));
        c.Polygon(inner, Paint.Vertical(Tint.Hex(0xD8402E), Tint.Hex(0x8A1A12)));
        c.Circle(55, 44, 16, Paint.Vertical(goldLight, goldDeep));
    }

    static void wheelHub(ArtCanvas c)
    {
        c.Circle(85, 89, 80, Color.Black.WithAlpha(0.35f));
        c.Circle(85, 85, 80, outline);
        c.Circle(85, 85, 75, Paint.Vertical(goldLight, goldDeep));
        c.Circle(85, 85, 56, Paint.Radial(Tint.Hex(0xFFF4C8), gold));
        c.Star(85, 85, 36, 15, 5, Paint.Vertical(Tint.Hex(0xF2735C), Tint.Hex(0xA8231B)));
    }

    /// <summary>A bright bulb with a white spark.</summary>
    static void light(ArtCanvas c)
    {
        c.Circle(28, 28, 27, Tint.Hex(0xFFF4C8).WithAlpha(0.35f));
        c.Circle(28, 28, 18, Paint.Radial(Color.White, Tint.Hex(0xFFD23A)));
        c.Circle(23, 22, 5, Color.White);
    }
}
