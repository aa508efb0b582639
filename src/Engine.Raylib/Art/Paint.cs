using System.Numerics;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Art;

/// <summary>How a painted shape is coloured: one colour or a gradient across the shape's bounds.</summary>
public readonly record struct Paint(PaintKind Kind, Color From, Color To)
{
    public static Paint Solid(Color color) => new(PaintKind.Solid, color, color);
    public static Paint Vertical(Color top, Color bottom) => new(PaintKind.Vertical, top, bottom);
    public static Paint Horizontal(Color left, Color right) => new(PaintKind.Horizontal, left, right);
    public static Paint Radial(Color centre, Color edge) => new(PaintKind.Radial, centre, edge);

    public static implicit operator Paint(Color color) => Solid(color);

    /// <summary>The colour at a point of a shape with the given bounds.</summary>
    public Color At(Vector2 p, Vector2 min, Vector2 max)
    {
        var size = Vector2.Max(max - min, new Vector2(1e-6f));
        var t = Kind switch
        {
            PaintKind.Vertical => (p.Y - min.Y) / size.Y,
            PaintKind.Horizontal => (p.X - min.X) / size.X,
            PaintKind.Radial => Vector2.Distance(p, (min + max) / 2) / (Math.Max(size.X, size.Y) / 2),
            _ => 0,
        };
        return Color.Lerp(From, To, Math.Clamp(t, 0, 1));
    }
}
