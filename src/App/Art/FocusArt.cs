using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Table.Keyboard;

namespace Varnholt.App.Art;

/// <summary>
/// The table's keyboard focus (a bold gold outline edged dark, readable on any background and card) and
/// the pointer's hint on a card that would play (a faint white glow, strongest at the card). Both frame a card
/// with the margin the scene sizes them by.
/// </summary>
public static class FocusArt
{
    const float Width = 232;
    const float Height = 312;
    /// <summary>The card's edge inside the picture: the margin of 0.16 world units at 100 pixels per unit.</summary>
    const float CardEdge = KeyboardSprites.Margin * 100;
    const float CardRadius = 15;
    static readonly Color gold = Tint.Hex(0xFFC93C);
    static readonly Color edge = Tint.Hex(0x2A1C05);

    public static void Register()
    {
        ArtLibrary.Register(KeyboardSprites.Focus, (int)Width, (int)Height, drawFocus);
        ArtLibrary.Register(KeyboardSprites.Hover, (int)Width, (int)Height, drawHover);
    }

    static void drawFocus(ArtCanvas c)
    {
        around(c, 1, 14, edge.WithAlpha(0.75f));
        around(c, 3, 10, gold);
        around(c, 5, 3, Color.White.WithAlpha(0.55f));
    }

    static void drawHover(ArtCanvas c)
    {
        for (var ring = 0; ring < 5; ring++)
            around(c, 2 + ring * 2.6f, 3, Color.White.WithAlpha(0.12f + ring * 0.075f));
    }

    /// <summary>A line <paramref name="thickness"/> wide whose outer side lies <paramref name="outset"/> in from the picture's edge.</summary>
    static void around(ArtCanvas c, float outset, float thickness, Paint paint)
    {
        var grow = CardEdge - outset;
        c.RoundedRectOutline(outset, outset, Width - 2 * outset, Height - 2 * outset, CardRadius + grow, thickness, paint);
    }
}
