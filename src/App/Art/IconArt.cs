using System.Numerics;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;

namespace Varnholt.App.Art;

/// <summary>
/// The game's icon: the ace of hearts standing upright in front of one of our card backs, which leans
/// out behind it to the left, on a clear background. Each size is drawn in its own pixels: up to 32
/// pixels the cards stand straight on whole pixels with a plain heart, so the taskbar's small icon
/// stays sharp; larger sizes tilt the back, add its lattice ring and rosette, the face's corner index
/// and a shadow between the cards.
/// </summary>
public static class IconArt
{
    /// <summary>The sizes a desktop asks a window or a menu entry for.</summary>
    public static readonly IReadOnlyList<int> Sizes = [16, 24, 32, 48, 64, 128, 256];

    const int SmallUpTo = 32;
    const float CardAspect = CardBody.Width / CardBody.Height;
    const float BackTilt = -13;

    static readonly Color navy = CardBackArt.Navy;
    static readonly Color gold = CardBackArt.Gold;
    /// <summary>Darker than a card's own edge: an icon has no table under it to set the face off.</summary>
    static readonly Color edge = Tint.Hex(0x8F8572);
    static readonly Paint ivory = CardFaceArt.Ivory;
    static readonly Paint red = ink(DeckColors.TwoColour.Hearts);

    static Paint ink(ColorGradient gradient) => Paint.Vertical(gradient.TopLeft, gradient.BottomLeft);

    /// <summary>The icon <paramref name="size"/> pixels square, its design units being those pixels.</summary>
    public static ArtRecipe Recipe(int size) => new(size, size, c => draw(c, size));

    static void draw(ArtCanvas c, int size)
    {
        // Card height leaves a pixel or so of air at the top and bottom; the back sits up and left.
        var h = size <= SmallUpTo ? size - MathF.Max(2, MathF.Round(size / 12f)) : size * 0.8f;
        var w = size <= SmallUpTo ? MathF.Round(h * CardAspect) : h * CardAspect;
        var front = new Vector2(size - w - (size <= SmallUpTo ? 0 : size * 0.05f), size - h - (size <= SmallUpTo ? 0 : size * 0.03f));
        if (size <= SmallUpTo) small(c, size, w, h, front);
        else large(c, size, w, h, front);
    }

    static void small(ArtCanvas c, int size, float w, float h, Vector2 front)
    {
        var border = MathF.Max(1, MathF.Round(size / 16f));
        var radius = MathF.Max(1.5f, size / 10f);
        // The back stands in the top-left corner, as wide as a card or as much of one as shows.
        var backWidth = MathF.Min(w, front.X + w * 0.55f);
        c.RoundedRect(0, 0, backWidth, h, radius, navy);
        c.RoundedRect(border, border, backWidth - 2 * border, h - 2 * border, radius - border, CardBackArt.Field);
        if (size >= 24) c.RoundedRectOutline(2 * border, 2 * border, backWidth - 4 * border, h - 4 * border, radius - border, border, gold);
        // A dark pixel line between the cards keeps them apart at any size.
        c.RoundedRect(front.X - border, front.Y - border, w + border, h + border, radius + border, navy.WithAlpha(0.85f));
        c.RoundedRect(front.X, front.Y, w, h, radius, edge);
        c.RoundedRect(front.X + border, front.Y + border, w - 2 * border, h - 2 * border, radius - border, ivory);
        var heart = MathF.Round(h * 0.5f);
        SuitShapes.Draw(c, Suit.Hearts, front.X + w / 2, front.Y + h / 2, heart, red);
    }

    static void large(ArtCanvas c, int size, float w, float h, Vector2 front)
    {
        var radius = w * 0.09f;
        var line = size / 64f;
        var backCentre = new Vector2(front.X - size * 0.2f + w / 2, front.Y - size * 0.1f + h / 2);
        card(c, backCentre, w, h, radius, 0, navy);
        card(c, backCentre, w, h, radius, w * 0.06f, CardBackArt.Field);
        band(c, backCentre, w - w * 0.16f, h - w * 0.16f, radius * 0.6f, MathF.Max(1, line * 1.3f), Paint.Vertical(gold, CardBackArt.GoldDeep));
        // In the corner the face leaves in view.
        var rosette = rotate(new Vector2(-w * 0.2f, -h * 0.27f), BackTilt) + backCentre;
        c.Star(rosette.X, rosette.Y, w * 0.13f, w * 0.045f, 8, Paint.Vertical(gold, CardBackArt.GoldDeep), 22.5f + BackTilt);
        c.Circle(rosette.X, rosette.Y, w * 0.03f, navy);

        var frontCentre = front + new Vector2(w / 2, h / 2);
        // The shadow falls on the back and fades out before it could pass the back's lower corner.
        c.RoundedRect(front.X - line * 3, front.Y, w, h * 0.8f, radius + line * 2, Paint.Vertical(Color.Black.WithAlpha(0.26f), Color.Black.WithAlpha(0)));
        c.RoundedRect(front.X - line, front.Y, w, h * 0.9f, radius + line, Paint.Vertical(Color.Black.WithAlpha(0.3f), Color.Black.WithAlpha(0)));
        c.RoundedRect(front.X, front.Y, w, h, radius, edge);
        var rim = MathF.Max(1, line * 0.9f);
        c.RoundedRect(front.X + rim, front.Y + rim, w - 2 * rim, h - 2 * rim, radius - rim, ivory);
        SuitShapes.Draw(c, Suit.Hearts, frontCentre.X, frontCentre.Y + h * 0.1f, h * 0.42f, red);
        ace(c, new Vector2(front.X + w * 0.17f, front.Y + h * 0.06f), h * 0.15f, red);
        SuitShapes.Draw(c, Suit.Hearts, front.X + w * 0.17f, front.Y + h * 0.3f, h * 0.085f, red);
    }

    /// <summary>
    /// The corner's "A" as shapes of our own rather than text, so it looks the same on every system and
    /// needs no font: two legs sharing a flat apex, and a crossbar.
    /// </summary>
    static void ace(ArtCanvas c, Vector2 top, float height, Paint ink)
    {
        var stroke = height * 0.2f;
        var half = height * 0.42f;
        var apex = stroke * 0.55f;
        var bottom = top.Y + height;
        Span<Vector2> left = [new(top.X - apex, top.Y), new(top.X + apex * 0.3f, top.Y), new(top.X - half + stroke, bottom), new(top.X - half, bottom)];
        Span<Vector2> right = [new(top.X - apex * 0.3f, top.Y), new(top.X + apex, top.Y), new(top.X + half, bottom), new(top.X + half - stroke, bottom)];
        c.Polygon(left, ink);
        c.Polygon(right, ink);
        var barY = top.Y + height * 0.62f;
        var reach = half * 0.62f;
        c.Rect(top.X - reach, barY, 2 * reach, stroke * 0.8f, ink);
    }

    /// <summary>A rounded card shape turned by <see cref="BackTilt"/> about its centre, shrunk by <paramref name="inset"/>.</summary>
    static void card(ArtCanvas c, Vector2 centre, float w, float h, float radius, float inset, Paint paint)
    {
        var outline = IconArt.outline(centre, w - 2 * inset, h - 2 * inset, Math.Max(0.5f, radius - inset * 0.7f), 12);
        ArtShapes.Fan(c, centre, outline, paint, centre - new Vector2(w, h) / 2, centre + new Vector2(w, h) / 2);
    }

    /// <summary>A line just inside a turned rounded rectangle.</summary>
    static void band(ArtCanvas c, Vector2 centre, float w, float h, float radius, float thickness, Paint paint)
    {
        var outer = outline(centre, w, h, radius, 12);
        var inner = outline(centre, w - 2 * thickness, h - 2 * thickness, Math.Max(0.25f, radius - thickness), 12);
        var min = centre - new Vector2(w, h) / 2;
        var max = centre + new Vector2(w, h) / 2;
        var outerColors = outer.Select(p => paint.At(p, min, max)).ToArray();
        var innerColors = inner.Select(p => paint.At(p, min, max)).ToArray();
        ArtShapes.Band(c, outer, inner, outerColors, innerColors, closed: true);
    }

    static Vector2[] outline(Vector2 centre, float w, float h, float radius, int segments)
    {
        var points = new Vector2[4 * (segments + 1)];
        var corners = new[] { new Vector2(w / 2 - radius, -h / 2 + radius), new Vector2(w / 2 - radius, h / 2 - radius),
            new Vector2(-w / 2 + radius, h / 2 - radius), new Vector2(-w / 2 + radius, -h / 2 + radius) };
        for (var k = 0; k < 4; k++)
        for (var i = 0; i <= segments; i++)
            points[k * (segments + 1) + i] = centre + rotate(corners[k] + radius * ArtShapes.Direction(-90 + 90 * k + 90f * i / segments), BackTilt);
        return points;
    }

    static Vector2 rotate(Vector2 p, float degrees)
    {
        var d = ArtShapes.Direction(degrees);
        return new Vector2(p.X * d.X - p.Y * d.Y, p.X * d.Y + p.Y * d.X);
    }
}
