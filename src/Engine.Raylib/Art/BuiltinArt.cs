using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Art;

/// <summary>
/// The pictures the engine brings: a white square and rounded panel (tinted by the element's colour),
/// a circle, the coin, the star and the keyboard focus ring. Registered only where the game has not
/// registered its own.
/// </summary>
public static class BuiltinArt
{
    public const string White = "ui/white";
    public const string Rounded = "ui/rounded";
    public const string CircleName = "ui/circle";
    public const string Coin = "ui/coin";
    public const string StarName = "ui/star";
    public const string FocusRing = "ui/focus_ring";

    /// <summary>The nine-slice border of <see cref="Rounded"/>, in canvas units.</summary>
    public const float RoundedBorder = 32;

    static readonly Color goldLight = Color.FromBytes(0xFF, 0xE6, 0x8A);
    static readonly Color gold = Color.FromBytes(0xF2, 0xB4, 0x2A);
    static readonly Color goldDeep = Color.FromBytes(0xC2, 0x7C, 0x0E);
    static readonly Color bronze = Color.FromBytes(0x9A, 0x5B, 0x0A);

    public static void RegisterMissing()
    {
        add(White, new ArtRecipe(16, 16, c => c.Rect(0, 0, c.Width, c.Height, Color.White)));
        add(Rounded, new ArtRecipe(96, 96, c => c.RoundedRect(0, 0, c.Width, c.Height, RoundedBorder, Color.White), RoundedBorder));
        add(CircleName, new ArtRecipe(128, 128, c => c.Circle(64, 64, 63, Color.White)));
        add(Coin, new ArtRecipe(128, 128, paintCoin));
        add(StarName, new ArtRecipe(128, 128, paintStar));
        add(FocusRing, new ArtRecipe(96, 96, paintFocusRing, RoundedBorder));
    }

    static void add(string name, ArtRecipe recipe)
    {
        if (!ArtLibrary.Contains(name)) ArtLibrary.Register(name, recipe);
    }

    /// <summary>A minted rim, a face lit from the upper left, an engraved ring and a raised star.</summary>
    static void paintCoin(ArtCanvas c)
    {
        c.Circle(64, 64, 63, Paint.Vertical(gold, bronze));
        c.Circle(64, 64, 54, Paint.Radial(goldLight, gold));
        c.Ring(64, 64, 48, 45, goldDeep.WithAlpha(0.8f));
        c.Star(64, 68, 27, 11.5f, 5, goldDeep.WithAlpha(0.75f));
        c.Star(64, 65, 27, 11.5f, 5, Paint.Vertical(Color.FromBytes(0xFF, 0xF6, 0xD0), Color.FromBytes(0xF0, 0xA8, 0x1C)));
        c.Circle(44, 40, 16, Paint.Radial(Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0)));
    }

    /// <summary>A white band edged dark on both sides, so it shows on light panels and on the dark table alike.</summary>
    static void paintFocusRing(ArtCanvas c)
    {
        c.RoundedRectOutline(0, 0, c.Width, c.Height, RoundedBorder, 14, Color.Black.WithAlpha(0.6f));
        c.RoundedRectOutline(4, 4, c.Width - 8, c.Height - 8, RoundedBorder - 4, 6, Color.White);
    }

    /// <summary>A five-pointed gold star with a dark edge and a soft highlight.</summary>
    static void paintStar(ArtCanvas c)
    {
        c.Star(64, 67, 62, 27, 5, bronze);
        c.Star(64, 67, 53, 23, 5, Paint.Vertical(Color.FromBytes(0xFF, 0xF1, 0x76), Color.FromBytes(0xF6, 0xA4, 0x00)));
        c.Circle(50, 50, 14, Paint.Radial(Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0)));
    }
}
