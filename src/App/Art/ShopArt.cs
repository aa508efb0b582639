using System.Numerics;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Shops;

namespace Varnholt.App.Art;

/// <summary>The shop panel's pictures: the packs' icons, the rows, the green buttons and the scroll bar.</summary>
public static class ShopArt
{
    public static void Register()
    {
        ArtLibrary.Register(ShopSprites.Bundle, 160, 160, bundle);
        ArtLibrary.Register(ShopSprites.CoinPile, 160, 160, coinPile);
        ArtLibrary.Register(ShopSprites.Energy, 96, 96, energy);
        ArtLibrary.Register(ShopSprites.WatchAd, 96, 96, watchAd);
        ArtLibrary.Register(ShopSprites.Row, 320, 120, row, ShopSprites.RowBorder);
        ArtLibrary.Register(ShopSprites.GreenButton, 240, 100, greenButton, ShopSprites.GreenButtonBorder);
        ArtLibrary.Register(ShopSprites.Track, 24, 96, track, ShopSprites.BarBorder);
        ArtLibrary.Register(ShopSprites.Handle, 24, 96, handle, ShopSprites.BarBorder);
    }

    /// <summary>A red gift box tied with a gold ribbon and a bow.</summary>
    static void bundle(ArtCanvas c)
    {
        var ribbon = Paint.Vertical(Tint.Hex(0xFFE68A), Tint.Hex(0xC27C0E));
        c.RoundedRect(22, 70, 116, 80, 8, Color.Black.WithAlpha(0.25f));
        c.RoundedRect(24, 66, 112, 80, 8, Paint.Vertical(Tint.Hex(0xF0505A), Tint.Hex(0x9A1A24)));
        c.RoundedRect(16, 46, 128, 28, 8, Paint.Vertical(Tint.Hex(0xFF6A72), Tint.Hex(0xC22632)));
        c.Rect(70, 46, 20, 100, ribbon);
        c.Rect(16, 54, 128, 12, ribbon);
        Span<Vector2> left = [new(80, 44), new(44, 20), new(40, 42)];
        Span<Vector2> right = [new(80, 44), new(116, 20), new(120, 42)];
        c.Polygon(left, ribbon);
        c.Polygon(right, ribbon);
        c.Circle(80, 44, 10, Tint.Hex(0xF2B42A));
        c.RoundedRect(26, 48, 40, 8, 4, Color.White.WithAlpha(0.35f));
    }

    /// <summary>A pyramid of six coins.</summary>
    static void coinPile(ArtCanvas c)
    {
        (float x, float y)[] coins = [(44, 118), (80, 118), (116, 118), (62, 84), (98, 84), (80, 50)];
        foreach (var (x, y) in coins) BoosterArt.Coin(c, x, y, 26);
    }

    /// <summary>A yellow lightning bolt on a blue disc: hours of free play.</summary>
    static void energy(ArtCanvas c)
    {
        BoosterArt.RoundButton(c, Tint.Hex(0x5AA8F0), Tint.Hex(0x1A4A9A));
        // The bolt is not star-shaped around one point, so it is painted as two pieces.
        var bolt = Paint.Vertical(Tint.Hex(0xFFF27A), Tint.Hex(0xF6A400));
        Span<Vector2> upper = [new(56, 14), new(30, 54), new(50, 54), new(62, 40)];
        Span<Vector2> lower = [new(46, 48), new(68, 48), new(40, 84), new(48, 58)];
        c.Polygon(upper, bolt);
        c.Polygon(lower, bolt);
    }

    /// <summary>A screen with a play triangle.</summary>
    static void watchAd(ArtCanvas c)
    {
        c.RoundedRect(6, 16, 84, 62, 10, Tint.Hex(0x1A1D26));
        c.RoundedRect(11, 21, 74, 52, 7, Paint.Vertical(Tint.Hex(0x4FC0F0), Tint.Hex(0x1766B8)));
        Span<Vector2> play = [new(40, 32), new(62, 47), new(40, 62)];
        c.Polygon(play, Color.White);
        c.Rect(38, 80, 20, 6, Tint.Hex(0x1A1D26));
        c.RoundedRect(28, 84, 40, 6, 3, Tint.Hex(0x1A1D26));
    }

    /// <summary>A light cream row with a soft shadow and a thin brown edge.</summary>
    static void row(ArtCanvas c)
    {
        c.RoundedRect(2, 6, c.Width - 4, c.Height - 6, 32, Color.Black.WithAlpha(0.18f));
        c.RoundedRect(0, 0, c.Width, c.Height - 6, 32, Paint.Vertical(Tint.Hex(0xFFFBF0), Tint.Hex(0xF2E2BE)));
        c.RoundedRectOutline(0, 0, c.Width, c.Height - 6, 32, 2, Tint.Hex(0xB8863A).WithAlpha(0.7f));
    }

    /// <summary>A raised green pill with a darker lip and a gloss, for white captions.</summary>
    static void greenButton(ArtCanvas c)
    {
        var w = c.Width;
        c.RoundedRect(2, 8, w - 4, 90, 30, Tint.Hex(0x1E5A14));
        c.RoundedRect(2, 2, w - 4, 88, 30, Paint.Vertical(Tint.Hex(0x8EE05A), Tint.Hex(0x2E9A1E)));
        c.RoundedRect(14, 7, w - 28, 32, 16, Paint.Vertical(Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0.05f)));
        c.RoundedRectOutline(2, 2, w - 4, 88, 30, 2, Tint.Hex(0x236E16));
    }

    static void track(ArtCanvas c) => c.RoundedRect(0, 0, c.Width, c.Height, 12, Color.Black.WithAlpha(0.35f));

    static void handle(ArtCanvas c)
    {
        c.RoundedRect(0, 0, c.Width, c.Height, 12, Paint.Horizontal(Tint.Hex(0xFFE68A), Tint.Hex(0xC27C0E)));
        c.RoundedRectOutline(0, 0, c.Width, c.Height, 12, 1.5f, Tint.Hex(0x8A4B00));
    }
}
