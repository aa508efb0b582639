/*
 * Registers painters for the menu's panels and round buttons with ArtLibrary, each under a sprite
 * key with its canvas size and, for the play button, tile and field, a border. Register is the
 * entry point, and its last step registers the signs of MenuSignArt too, so one call covers both
 * classes. The five round buttons share roundButton, which paints the disc and then calls the sign
 * painter passed to it. Painters keep no state: they work from the canvas, their arguments and
 * fixed colours.
 */
using System.Numerics;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Menus;

namespace Varnholt.App.Art;

/// <summary>
/// The menu's own pictures: the green play button, the see-through tiles, the text field and the round
/// buttons with their white signs (settings, sound, music, close, plus). The signs of the tiles and the
/// bottom buttons are in <see cref="MenuSignArt"/>.
/// </summary>
public static class MenuArt
{
    /// <summary>
    /// Side of the square canvas, also used by MenuSignArt. The painters use literal coordinates
    /// around a centre of 80, so changing this value alone would not rescale the pictures.
    /// </summary>
    public const float Round = 160;
    /// <summary>
    /// Each border holds the whole rounded corner its painter draws: 2 + 38 = 40 for the button, 36
    /// within 40 for the tile, 26 within 30 for the field. Raise the border along with a corner
    /// radius.
    /// </summary>
    const float ButtonBorder = 40;
    const float TileBorder = 40;
    const float FieldBorder = 30;
    static readonly Color blueLight = Tint.Hex(0x5CC8F2);
    static readonly Color blueDeep = Tint.Hex(0x135FA8);
    static readonly Color redLight = Tint.Hex(0xF2735C);
    static readonly Color redDeep = Tint.Hex(0xA8231B);
    static readonly Color greenLight = Tint.Hex(0x9AE35A);
    static readonly Color greenDeep = Tint.Hex(0x2E8A1A);

    public static void Register()
    {
        ArtLibrary.Register(MenuSprites.PlayButton, 420, 130, playButton, ButtonBorder);
        ArtLibrary.Register(MenuSprites.Tile, 200, 200, tile, TileBorder);
        ArtLibrary.Register(MenuSprites.Field, 360, 100, field, FieldBorder);
        ArtLibrary.Register(MenuSprites.Settings, Round, Round, c => roundButton(c, blueLight, blueDeep, gear));
        ArtLibrary.Register(MenuSprites.Sound, Round, Round, c => roundButton(c, blueLight, blueDeep, speaker));
        ArtLibrary.Register(MenuSprites.Music, Round, Round, c => roundButton(c, blueLight, blueDeep, note));
        ArtLibrary.Register(MenuSprites.Close, Round, Round, c => roundButton(c, redLight, redDeep, cross));
        ArtLibrary.Register(MenuSprites.Plus, Round, Round, c => roundButton(c, greenLight, greenDeep, plusSign));
        MenuSignArt.Register();
    }

    /// <summary>A raised green pill with a darker lip and a gloss, for light captions.</summary>
    static void playButton(ArtCanvas c)
    {
        var w = c.Width;
        // The lip spans y 10 to 128 and the face painted over it 2 to 118, which leaves 10 units
        // of lip showing below.
        c.RoundedRect(2, 10, w - 4, 118, 38, Tint.Hex(0x1C5E10));
        c.RoundedRect(2, 2, w - 4, 116, 38, Paint.Vertical(Tint.Hex(0x8EE04E), Tint.Hex(0x2F9A1C)));
        c.RoundedRect(16, 8, w - 32, 44, 22, Paint.Vertical(Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0.05f)));
        c.RoundedRectOutline(2, 2, w - 4, 116, 38, 2.5f, Tint.Hex(0x23741A));
    }

    /// <summary>A dark glass box with a faint light rim, so the table shows through.</summary>
    static void tile(ArtCanvas c)
    {
        c.RoundedRect(0, 0, c.Width, c.Height, 36, Paint.Vertical(Color.Black.WithAlpha(0.42f), Color.Black.WithAlpha(0.56f)));
        c.RoundedRectOutline(0, 0, c.Width, c.Height, 36, 3, Color.White.WithAlpha(0.22f));
    }

    /// <summary>A cream field sunk into the panel: shaded along its top edge.</summary>
    static void field(ArtCanvas c)
    {
        c.RoundedRect(0, 0, c.Width, c.Height, 26, Tint.Hex(0xB89A62));
        c.RoundedRect(3, 3, c.Width - 6, c.Height - 6, 23, Paint.Vertical(Tint.Hex(0xEDE2C8), Tint.Hex(0xFFFBF0)));
        c.RoundedRect(6, 5, c.Width - 12, 14, 7, Paint.Vertical(Color.Black.WithAlpha(0.16f), Color.Black.WithAlpha(0)));
    }

    /// <summary>A round glossy button in two shades with a drop shadow, and its white sign drawn over a faint dark copy.</summary>
    static void roundButton(ArtCanvas c, Color light, Color deep, Action<ArtCanvas, Vector2, Color> sign)
    {
        // The shadow reaches 84 + 76 = 160, exactly the canvas's bottom edge, so a larger radius
        // or offset would be cut off.
        c.Circle(80, 84, 76, Color.Black.WithAlpha(0.3f));
        c.Circle(80, 80, 76, Paint.Vertical(Tint.Lighter(light, 0.3f), Tint.Darker(deep, 0.3f)));
        c.Circle(80, 80, 69, Paint.Vertical(light, deep));
        c.Circle(80, 50, 46, Paint.Radial(Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0)));
        // The dark copy sits 4 units lower and must come first, so that the white sign covers all
        // but its lower edge.
        sign(c, new Vector2(80, 84), Tint.Darker(deep, 0.5f).WithAlpha(0.45f));
        sign(c, new Vector2(80, 80), Color.White);
    }

    static void gear(ArtCanvas c, Vector2 o, Color ink)
    {
        const int teeth = 8;
        for (var i = 0; i < teeth; i++)
        {
            var along = ArtShapes.Direction(i * 360f / teeth);
            // A quarter turn of along, so the tooth's width stays square to its spoke at every
            // angle.
            var side = new Vector2(-along.Y, along.X);
            Span<Vector2> tooth = [o + along * 30 + side * 10, o + along * 46 + side * 7, o + along * 46 - side * 7, o + along * 30 - side * 10];
            c.Polygon(tooth, ink);
        }
        // The ring spans radii 15 to 36 and so hides the tooth bases, whose corners lie about 31.6
        // from the centre.
        c.Ring(o.X, o.Y, 36, 15, ink);
    }

    static void speaker(ArtCanvas c, Vector2 o, Color ink)
    {
        c.Rect(o.X - 38, o.Y - 14, 18, 28, ink);
        // Starts at -22, two units inside the box's right edge at -20, so no gap shows between
        // them.
        Span<Vector2> cone = [o + new Vector2(-22, -14), o + new Vector2(2, -34), o + new Vector2(2, 34), o + new Vector2(-22, 14)];
        c.Polygon(cone, ink);
        ArtShapes.Arc(c, o + new Vector2(4, 0), 16, 8, -50, 50, ink);
        ArtShapes.Arc(c, o + new Vector2(4, 0), 32, 8, -55, 55, ink);
    }

    static void note(ArtCanvas c, Vector2 o, Color ink)
    {
        c.Circle(o.X - 22, o.Y + 24, 13, ink);
        c.Circle(o.X + 24, o.Y + 16, 13, ink);
        c.Rect(o.X - 13, o.Y - 30, 7, 54, ink);
        c.Rect(o.X + 33, o.Y - 38, 7, 54, ink);
        // Runs from the left stem's outer edge at -13 to the right one's at 33 + 7 = 40, rising 8
        // units to match the stem tops.
        Span<Vector2> beam = [o + new Vector2(-13, -30), o + new Vector2(40, -38), o + new Vector2(40, -24), o + new Vector2(-13, -16)];
        c.Polygon(beam, ink);
    }

    static void cross(ArtCanvas c, Vector2 o, Color ink)
    {
        ArtShapes.Capsule(c, o + new Vector2(-26, -26), o + new Vector2(26, 26), 10, ink);
        ArtShapes.Capsule(c, o + new Vector2(26, -26), o + new Vector2(-26, 26), 10, ink);
    }

    static void plusSign(ArtCanvas c, Vector2 o, Color ink)
    {
        ArtShapes.Capsule(c, o + new Vector2(-32, 0), o + new Vector2(32, 0), 11, ink);
        ArtShapes.Capsule(c, o + new Vector2(0, -32), o + new Vector2(0, 32), 11, ink);
    }
}
