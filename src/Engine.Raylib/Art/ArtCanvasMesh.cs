using System.Numerics;
using Raylib_cs;
using Varnholt.Engine.Raylib.Drawing;
using Color = Varnholt.Engine.Rendering.Color;

namespace Varnholt.Engine.Raylib.Art;

/// <summary>
/// Triangles with a colour at every corner, for shading the shape-filling calls cannot give:
/// elliptical vignettes, soft cloudy felt, strips along curves, shapes that are not star-shaped.
/// </summary>
public static class ArtCanvasMesh
{
    /// <summary>Every three points are one triangle; each point takes the colour at the same index.</summary>
    /// <exception cref="ArgumentException">The spans differ in length.</exception>
    public static void Triangles(this ArtCanvas canvas, ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        if (points.Length != colors.Length) throw new ArgumentException("one colour per point is needed", nameof(colors));
        var n = points.Length - points.Length % 3;
        if (n == 0) return;
        var scale = canvas.pixelsPerUnit;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        // Back faces are not culled while a picture is painted, so either winding shows.
        for (var i = 0; i < n; i++)
        {
            var c = Premultiplied.Pack(colors[i]);
            Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
            Rlgl.Vertex2f(points[i].X * scale, points[i].Y * scale);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
