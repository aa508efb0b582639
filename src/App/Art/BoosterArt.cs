using System.Numerics;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Boosters;

namespace Varnholt.App.Art;

/// <summary>
/// The boosters' buttons and badges, the streak display's points and reward medallions, the power-ups'
/// icons, and the pause panel's buttons. Round buttons share one body (drop shadow, rim, face, gloss),
/// medallions another (gold ring on a deep blue disc), so each reads as one family.
/// </summary>
public static class BoosterArt
{
    static readonly Color cardWhite = Tint.Hex(0xFFFDF6);
    static readonly Color cardEdge = Tint.Hex(0x6A5A48);
    static readonly Color violet = Tint.Hex(0x7B3CC8);
    static readonly Color violetDeep = Tint.Hex(0x2B0F63);
    static readonly Color gold = Tint.Hex(0xFFD54A);
    static readonly Color goldDeep = Tint.Hex(0xE08A00);

    public static void Register()
    {
        ArtLibrary.Register(BoosterSprites.ExtraCards, 160, 160, extraCards);
        ArtLibrary.Register(BoosterSprites.WildCard, 160, 160, wildButton);
        ArtLibrary.Register(BoosterSprites.Badge, 64, 64, badge);
        ArtLibrary.Register(BoosterSprites.PriceTag, 160, 56, priceTag, BoosterSprites.PriceTagBorder);
        ArtLibrary.Register(BoosterSprites.Pause, 120, 120, pause);
        ArtLibrary.Register(BoosterSprites.Sound, 128, 128, sound);
        ArtLibrary.Register(BoosterSprites.Music, 128, 128, music);
        ArtLibrary.Register(BoosterSprites.Plus, 96, 96, plusButton);
        ArtLibrary.Register(BoosterSprites.Close, 96, 96, close);
        ArtLibrary.Register(BoosterSprites.StrikePoint, 48, 48, strikePoint);
        ArtLibrary.Register(BoosterSprites.StrikeMark, 48, 48, strikeMark);
        ArtLibrary.Register(BoosterSprites.RewardCoins, 128, 128, rewardCoins);
        ArtLibrary.Register(BoosterSprites.RewardCard, 128, 128, rewardCard);
        ArtLibrary.Register(BoosterSprites.RewardWild, 128, 128, rewardWild);
        ArtLibrary.Register(BoosterSprites.Scissors, 128, 128, scissors);
        ArtLibrary.Register(BoosterSprites.Broom, 128, 128, broom);
        ArtLibrary.Register(BoosterSprites.TripleWild, 128, 128, tripleWild);
    }

    /// <summary>A round button filling the picture: a shadow below, a darker rim, the face and a gloss on top.</summary>
    internal static void RoundButton(ArtCanvas c, Color light, Color dark)
    {
        var r = c.Width / 2;
        c.Circle(r, r + r * 0.05f, r * 0.95f, Color.Black.WithAlpha(0.3f));
        c.Circle(r, r, r * 0.95f, Paint.Vertical(Tint.Lighter(light, 0.3f), Tint.Darker(dark, 0.35f)));
        c.Circle(r, r, r * 0.86f, Paint.Vertical(light, dark));
        c.Circle(r, r * 0.68f, r * 0.55f, Paint.Radial(Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0)));
    }

    /// <summary>A medallion: a gold ring around a deep blue disc, lit from above.</summary>
    static void medallion(ArtCanvas c)
    {
        var r = c.Width / 2;
        c.Circle(r, r + 3, r - 2, Color.Black.WithAlpha(0.3f));
        c.Circle(r, r, r - 2, Paint.Vertical(Tint.Hex(0xFFE68A), Tint.Hex(0x9A5B0A)));
        c.Circle(r, r, r - 10, Paint.Radial(Tint.Hex(0x2F5AA8), Tint.Hex(0x0E1F4A)));
        c.Circle(r, r * 0.62f, r * 0.5f, Paint.Radial(Color.White.WithAlpha(0.18f), Color.White.WithAlpha(0)));
    }

    /// <summary>A card of <paramref name="w"/> x <paramref name="h"/> centred at <paramref name="centre"/>, turned by <paramref name="degrees"/>.</summary>
    static void card(ArtCanvas c, Vector2 centre, float w, float h, float degrees, Paint face, Color edge)
    {
        Span<Vector2> outer = stackalloc Vector2[4];
        Span<Vector2> inner = stackalloc Vector2[4];
        corners(outer, centre, w, h, degrees);
        corners(inner, centre, w - 5, h - 5, degrees);
        c.Polygon(outer, edge);
        c.Polygon(inner, face);
    }

    static void corners(Span<Vector2> into, Vector2 centre, float w, float h, float degrees)
    {
        var rotation = Matrix3x2.CreateRotation(degrees * MathF.PI / 180);
        into[0] = centre + Vector2.Transform(new Vector2(-w / 2, -h / 2), rotation);
        into[1] = centre + Vector2.Transform(new Vector2(w / 2, -h / 2), rotation);
        into[2] = centre + Vector2.Transform(new Vector2(w / 2, h / 2), rotation);
        into[3] = centre + Vector2.Transform(new Vector2(-w / 2, h / 2), rotation);
    }

    /// <summary>A wild card: violet with a gold star, as the table's wild card looks.</summary>
    static void wildFace(ArtCanvas c, Vector2 centre, float w, float h, float degrees)
    {
        card(c, centre, w, h, degrees, Paint.Radial(violet, violetDeep), Tint.Hex(0xF6E3A0));
        var star = w * 0.36f;
        c.Star(centre.X, centre.Y, star, star * 0.42f, 5, Paint.Vertical(Tint.Hex(0xFFF5C2), goldDeep), degrees);
    }

    /// <summary>A green button with three fanned cards and a gold plus.</summary>
    static void extraCards(ArtCanvas c)
    {
        RoundButton(c, Tint.Hex(0x5FD06A), Tint.Hex(0x1E7A2E));
        var centre = new Vector2(76, 86);
        card(c, centre + new Vector2(-20, 4), 44, 62, -18, cardWhite, cardEdge);
        card(c, centre, 44, 62, 0, cardWhite, cardEdge);
        card(c, centre + new Vector2(20, 4), 44, 62, 18, Paint.Vertical(Tint.Hex(0x3C6FD8), Tint.Hex(0x1B3C8C)), cardWhite);
        plus(c, new Vector2(116, 46), 20);
    }

    static void plus(ArtCanvas c, Vector2 at, float r)
    {
        c.Circle(at.X, at.Y, r, Tint.Hex(0x7A4A00));
        c.Circle(at.X, at.Y, r - 3, Paint.Vertical(gold, goldDeep));
        c.Rect(at.X - r * 0.55f, at.Y - r * 0.16f, r * 1.1f, r * 0.32f, Color.White);
        c.Rect(at.X - r * 0.16f, at.Y - r * 0.55f, r * 0.32f, r * 1.1f, Color.White);
    }

    /// <summary>A violet button with a wild card standing on it.</summary>
    static void wildButton(ArtCanvas c)
    {
        RoundButton(c, Tint.Hex(0xB07CF0), Tint.Hex(0x4A1C96));
        wildFace(c, new Vector2(80, 82), 62, 88, 8);
    }

    static void badge(ArtCanvas c)
    {
        c.Circle(32, 33, 31, Color.Black.WithAlpha(0.3f));
        c.Circle(32, 32, 30, Color.White);
        c.Circle(32, 32, 26, Paint.Vertical(Tint.Hex(0xFF6A5A), Tint.Hex(0xC21E1E)));
    }

    /// <summary>A dark brown pill in a thin gold line, for light text.</summary>
    static void priceTag(ArtCanvas c)
    {
        c.RoundedRect(0, 0, c.Width, c.Height, 26, Paint.Vertical(Tint.Hex(0x4A2E14), Tint.Hex(0x23140A)));
        c.RoundedRectOutline(0, 0, c.Width, c.Height, 26, 2.5f, Tint.Hex(0xE8B84A));
    }

    static void pause(ArtCanvas c)
    {
        RoundButton(c, Tint.Hex(0x6FA8E8), Tint.Hex(0x1F4C8E));
        c.RoundedRect(38, 34, 16, 54, 5, Tint.Hex(0x173A6E));
        c.RoundedRect(66, 34, 16, 54, 5, Tint.Hex(0x173A6E));
        c.RoundedRect(38, 31, 16, 54, 5, Color.White);
        c.RoundedRect(66, 31, 16, 54, 5, Color.White);
    }

    /// <summary>A teal button with a speaker and two sound waves.</summary>
    static void sound(ArtCanvas c)
    {
        RoundButton(c, Tint.Hex(0x4FD1C5), Tint.Hex(0x146E6A));
        c.Rect(28, 50, 18, 28, Color.White);
        Span<Vector2> cone = [new(44, 50), new(68, 30), new(68, 98), new(44, 78)];
        c.Polygon(cone, Color.White);
        ArtShapes.Arc(c, new Vector2(70, 64), 16, 6, -50, 50, Color.White);
        ArtShapes.Arc(c, new Vector2(70, 64), 30, 6, -50, 50, Color.White);
    }

    /// <summary>A rose button with two joined quavers.</summary>
    static void music(ArtCanvas c)
    {
        RoundButton(c, Tint.Hex(0xF28AB2), Tint.Hex(0x9A2456));
        c.Circle(46, 88, 13, Color.White);
        c.Circle(88, 80, 13, Color.White);
        c.Rect(53, 38, 7, 50, Color.White);
        c.Rect(95, 30, 7, 50, Color.White);
        Span<Vector2> beam = [new(53, 38), new(102, 28), new(102, 42), new(53, 52)];
        c.Polygon(beam, Color.White);
    }

    static void plusButton(ArtCanvas c)
    {
        RoundButton(c, Tint.Hex(0x7EDC5A), Tint.Hex(0x237A16));
        c.RoundedRect(26, 42, 44, 12, 5, Color.White);
        c.RoundedRect(42, 26, 12, 44, 5, Color.White);
    }

    static void close(ArtCanvas c)
    {
        RoundButton(c, Tint.Hex(0xFF6A5A), Tint.Hex(0xA81818));
        ArtShapes.Capsule(c, new Vector2(32, 32), new Vector2(64, 64), 6.5f, Color.White);
        ArtShapes.Capsule(c, new Vector2(64, 32), new Vector2(32, 64), 6.5f, Color.White);
    }

    static void strikePoint(ArtCanvas c)
    {
        c.Circle(24, 24, 22, Color.Black.WithAlpha(0.45f));
        c.Ring(24, 24, 22, 18, Tint.Hex(0xF4D486).WithAlpha(0.85f));
    }

    static void strikeMark(ArtCanvas c)
    {
        c.Circle(24, 24, 17, Paint.Radial(Tint.Hex(0xC8FF8A), Tint.Hex(0x2E9E1A)));
        c.Circle(19, 18, 6, Paint.Radial(Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0)));
    }

    /// <summary>A stack of three coins on a medallion.</summary>
    static void rewardCoins(ArtCanvas c)
    {
        medallion(c);
        Coin(c, 46, 78, 22);
        Coin(c, 82, 78, 22);
        Coin(c, 64, 52, 24);
    }

    /// <summary>A gold coin with a raised rim and a star, as the coin counter's.</summary>
    internal static void Coin(ArtCanvas c, float x, float y, float r)
    {
        c.Circle(x, y + 2, r, Tint.Hex(0x6A3A00));
        c.Circle(x, y, r, Paint.Vertical(Tint.Hex(0xFFE68A), Tint.Hex(0xC27C0E)));
        c.Circle(x, y, r * 0.78f, Paint.Radial(Tint.Hex(0xFFF3B0), Tint.Hex(0xF2B42A)));
        c.Star(x, y + 1, r * 0.45f, r * 0.2f, 5, Tint.Hex(0xC27C0E));
    }

    /// <summary>A card back with a plus, on a medallion: one more card into the stock.</summary>
    static void rewardCard(ArtCanvas c)
    {
        medallion(c);
        card(c, new Vector2(60, 66), 48, 68, -8, Paint.Vertical(Tint.Hex(0x3C6FD8), Tint.Hex(0x1B3C8C)), cardWhite);
        plus(c, new Vector2(90, 42), 17);
    }

    static void rewardWild(ArtCanvas c)
    {
        medallion(c);
        wildFace(c, new Vector2(64, 66), 52, 74, 8);
    }

    /// <summary>Open scissors with red handles: the cut.</summary>
    static void scissors(ArtCanvas c)
    {
        var pivot = new Vector2(64, 58);
        blade(c, pivot, new Vector2(104, 20), new Vector2(30, 98));
        blade(c, pivot, new Vector2(24, 20), new Vector2(98, 98));
        var handle = Paint.Vertical(Tint.Hex(0xFF6A5A), Tint.Hex(0xB81E1E));
        c.Ring(30, 98, 17, 9, handle);
        c.Ring(98, 98, 17, 9, handle);
        c.Circle(pivot.X, pivot.Y, 6, Tint.Hex(0x4A4F5C));
    }

    /// <summary>One blade from the tip through the pivot to where it meets its handle.</summary>
    static void blade(ArtCanvas c, Vector2 pivot, Vector2 tip, Vector2 handle)
    {
        var along = Vector2.Normalize(tip - handle);
        var side = new Vector2(-along.Y, along.X) * 7;
        Span<Vector2> edge = [tip, pivot + side, handle + side * 0.6f, handle - side * 0.6f, pivot - side];
        c.Polygon(edge, Paint.Vertical(Tint.Hex(0xEEF2F8), Tint.Hex(0x9AA4B4)));
    }

    /// <summary>A broom sweeping: the clear.</summary>
    static void broom(ArtCanvas c)
    {
        ArtShapes.Capsule(c, new Vector2(96, 14), new Vector2(62, 72), 6, Paint.Vertical(Tint.Hex(0xC88A4A), Tint.Hex(0x7A4A1E)));
        Span<Vector2> bristles = [new(50, 70), new(74, 82), new(64, 118), new(14, 104)];
        c.Polygon(bristles, Paint.Vertical(Tint.Hex(0xFFE07A), Tint.Hex(0xD49A1A)));
        Span<Vector2> band = [new(50, 66), new(78, 80), new(74, 88), new(46, 74)];
        c.Polygon(band, Tint.Hex(0xB81E1E));
        for (var i = 0; i < 4; i++)
            c.Line(new Vector2(54 + i * 6, 80 + i * 3), new Vector2(30 + i * 9, 108 + i * 2), 2, Tint.Hex(0xB07A10).WithAlpha(0.7f));
    }

    /// <summary>Three wild cards fanned: the triple wild.</summary>
    static void tripleWild(ArtCanvas c)
    {
        wildFace(c, new Vector2(40, 70), 44, 64, -18);
        wildFace(c, new Vector2(88, 70), 44, 64, 18);
        wildFace(c, new Vector2(64, 62), 48, 70, 0);
    }
}
