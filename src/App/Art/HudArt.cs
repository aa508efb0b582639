using System.Numerics;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Table;

namespace Varnholt.App.Art;

/// <summary>The score bar with its trough, the lit and unlit stars and the coin.</summary>
public static class HudArt
{
    static readonly Color gold = Tint.Hex(0xF2B42A);
    static readonly Color goldLight = Tint.Hex(0xFFE68A);
    static readonly Color goldDeep = Tint.Hex(0xC27C0E);
    static readonly Color bronze = Tint.Hex(0x8A4B00);

    public static void Register()
    {
        ArtLibrary.Register(CardSprites.Bar, 720, 44, bar);
        ArtLibrary.Register(CardSprites.BarFrame, 740, 60, barFrame);
        ArtLibrary.Register(CardSprites.Star, 128, 128, star);
        ArtLibrary.Register(CardSprites.StarSlot, 128, 128, starSlot);
        ArtLibrary.Register(CardSprites.Coin, 128, 128, coin);
    }

    /// <summary>A glossy green fill; it is cut from the left, so nothing in it marks a place along its length.</summary>
    static void bar(ArtCanvas c)
    {
        c.RoundedRect(0, 0, c.Width, c.Height, 22, Paint.Vertical(Tint.Hex(0xC2F76E), Tint.Hex(0x3E9E1A)));
        c.RoundedRect(12, 4, c.Width - 24, 15, 7.5f, Paint.Vertical(Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0.08f)));
        c.RoundedRectOutline(0, 0, c.Width, c.Height, 22, 2, Tint.Hex(0x2C7410).WithAlpha(0.7f));
    }

    /// <summary>A dark trough in a thin gold rim, shaded at its top as if sunk into the table.</summary>
    static void barFrame(ArtCanvas c)
    {
        c.RoundedRect(0, 0, c.Width, c.Height, 30, Paint.Vertical(Tint.Hex(0xF6DC92), Tint.Hex(0x9C6C22)));
        c.RoundedRect(4, 4, c.Width - 8, c.Height - 8, 26, Paint.Vertical(Tint.Hex(0x101218), Tint.Hex(0x2C303A)));
        c.RoundedRect(6, 5, c.Width - 12, 16, 8, Paint.Vertical(Color.Black.WithAlpha(0.4f), Color.Black.WithAlpha(0)));
    }

    /// <summary>A faceted gold star: each point lit on one side, shaded on the other.</summary>
    static void star(ArtCanvas c)
    {
        var centre = new Vector2(64, 68);
        c.Star(centre.X, centre.Y + 2, 63, 28, 5, Color.Black.WithAlpha(0.25f));
        c.Star(centre.X, centre.Y, 62, 27, 5, bronze);
        c.Star(centre.X, centre.Y, 54, 23.5f, 5, Paint.Vertical(Tint.Hex(0xFFF27A), Tint.Hex(0xF6A400)));
        facets(c, centre, 54, 23.5f, Color.White.WithAlpha(0.28f), Tint.Hex(0xB05E00).WithAlpha(0.22f));
        c.Circle(48, 46, 15, Paint.Radial(Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0)));
    }

    /// <summary>Where a star will light up: the same shape, sunk and dark.</summary>
    static void starSlot(ArtCanvas c)
    {
        c.Star(64, 68, 62, 27, 5, Color.Black.WithAlpha(0.5f));
        c.Star(64, 68, 54, 23.5f, 5, Paint.Vertical(Tint.Hex(0x2A2D36).WithAlpha(0.9f), Tint.Hex(0x4A4F5C).WithAlpha(0.9f)));
        facets(c, new Vector2(64, 68), 54, 23.5f, Color.White.WithAlpha(0.06f), Color.Black.WithAlpha(0.12f));
    }

    static void facets(ArtCanvas c, Vector2 centre, float outer, float inner, Color lit, Color shaded)
    {
        Span<Vector2> facet = stackalloc Vector2[3];
        for (var i = 0; i < 5; i++)
        {
            var tip = centre + outer * ArtShapes.Direction(-90 + i * 72);
            facet[0] = centre;
            facet[1] = tip;
            facet[2] = centre + inner * ArtShapes.Direction(-90 + i * 72 - 36);
            c.Polygon(facet, lit);
            facet[2] = centre + inner * ArtShapes.Direction(-90 + i * 72 + 36);
            c.Polygon(facet, shaded);
        }
    }

    /// <summary>A minted coin: reeded rim, a face lit from the upper left, an engraved ring and a raised diamond.</summary>
    static void coin(ArtCanvas c)
    {
        c.Circle(64, 66, 63, Color.Black.WithAlpha(0.22f));
        c.Circle(64, 64, 63, Paint.Vertical(Tint.Hex(0xF8CF52), bronze));
        for (var i = 0; i < 60; i++)
        {
            var d = ArtShapes.Direction(i * 6);
            c.Line(new Vector2(64, 64) + d * 56.5f, new Vector2(64, 64) + d * 62, 1.6f, bronze.WithAlpha(0.35f));
        }
        c.Circle(64, 64, 55, Paint.Vertical(goldDeep, Tint.Hex(0xFFE98F)));
        c.Circle(64, 64, 52, Paint.Radial(goldLight, gold));
        c.Ring(64, 64, 46, 43.5f, goldDeep.WithAlpha(0.75f));
        SuitShapes.Draw(c, Suit.Diamonds, 64, 67, 58, goldDeep.WithAlpha(0.8f));
        SuitShapes.Draw(c, Suit.Diamonds, 64, 64, 58, Paint.Vertical(Tint.Hex(0xFFF6D0), Tint.Hex(0xEFA21A)));
        c.Circle(44, 40, 17, Paint.Radial(Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0)));
    }
}
