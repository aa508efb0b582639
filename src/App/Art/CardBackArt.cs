using System.Numerics;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Table;

namespace Varnholt.App.Art;

/// <summary>
/// The back of every card: a deep blue-teal panel with a fine diamond lattice, a navy border with gold
/// lines and a small gold rosette in the middle; dark and patterned, so it never reads as a face.
/// </summary>
public static class CardBackArt
{
    // The game's icon shows this back too, in these colours.
    public static readonly Color Navy = Tint.Hex(0x0A1C36);
    static readonly Color navyDeep = Tint.Hex(0x06122A);
    public static readonly Color Gold = Tint.Hex(0xE2BE63);
    public static readonly Color GoldDeep = Tint.Hex(0xA77A26);
    public static readonly Paint Field = Paint.Radial(Tint.Hex(0x1E6F95), Tint.Hex(0x0E3658));
    static readonly Color lattice = Tint.Hex(0x7FD3E4);
    const float Border = 11;
    const float CellWidth = 24, CellHeight = 30;

    public static void Register() => ArtLibrary.Register(CardSprites.Back, CardBody.Width, CardBody.Height, draw);

    static void draw(ArtCanvas c)
    {
        CardBody.Shadow(c);
        CardBody.Fill(c, 0, Paint.Vertical(Tint.Hex(0x3B4E6E), Tint.Hex(0x1C2740)));
        CardBody.Fill(c, Border - 1, Field);
        Lattice(c);
        // The border band goes over the lattice's clipped ends.
        CardBody.Stroke(c, 1.5f, Border - 1, Paint.Vertical(Navy, navyDeep));
        CardBody.Stroke(c, 5.5f, 1.8f, Paint.Vertical(Gold, GoldDeep));
        CardBody.Stroke(c, Border + 2.5f, 1.2f, Gold.WithAlpha(0.55f));
        rosette(c, new Vector2(CardBody.Width / 2, 138));
    }

    static void Lattice(ArtCanvas c)
    {
        var (left, top, right, bottom) = CardBody.Box(Border - 1);
        var min = new Vector2(left, top);
        var max = new Vector2(right, bottom);
        var centre = new Vector2(CardBody.Width / 2, 138);
        var down = new Vector2(CellWidth / 2, CellHeight / 2);
        var up = new Vector2(-CellWidth / 2, CellHeight / 2);
        for (var i = -8; i <= 8; i++)
        {
            var through = centre + new Vector2(i * CellWidth, 0);
            ArtShapes.LineAcross(c, through, down, min, max, 1.6f, lattice.WithAlpha(0.34f));
            ArtShapes.LineAcross(c, through, up, min, max, 1.6f, lattice.WithAlpha(0.34f));
            var half = through + new Vector2(CellWidth / 2, 0);
            ArtShapes.LineAcross(c, half, down, min, max, 0.8f, lattice.WithAlpha(0.12f));
            ArtShapes.LineAcross(c, half, up, min, max, 0.8f, lattice.WithAlpha(0.12f));
        }
        for (var row = -10; row <= 10; row++)
        for (var col = -5; col <= 5; col++)
        {
            var p = centre + new Vector2(col * CellWidth + (row % 2 == 0 ? 0 : CellWidth / 2), row * CellHeight / 2);
            if (p.X < left + 2 || p.X > right - 2 || p.Y < top + 2 || p.Y > bottom - 2) continue;
            c.Star(p.X, p.Y, 3.6f, 1.3f, 4, lattice.WithAlpha(0.55f));
            // A dot in the middle of every cell.
            var m = p + new Vector2(0, CellHeight / 2);
            if (m.Y < bottom - 3) c.Circle(m.X, m.Y, 1.4f, lattice.WithAlpha(0.3f));
        }
    }

    static void rosette(ArtCanvas c, Vector2 at)
    {
        c.Circle(at.X, at.Y, 31, Navy.WithAlpha(0.92f));
        c.Ring(at.X, at.Y, 31, 28.5f, Paint.Vertical(Gold, GoldDeep));
        c.Ring(at.X, at.Y, 25, 24, Gold.WithAlpha(0.5f));
        c.Star(at.X, at.Y, 22, 6.5f, 8, Paint.Vertical(Gold, GoldDeep), 22.5f);
        c.Star(at.X, at.Y, 19, 7, 4, Paint.Vertical(Tint.Hex(0xFFE9A8), Gold));
        c.Circle(at.X, at.Y, 4, Navy);
    }
}
