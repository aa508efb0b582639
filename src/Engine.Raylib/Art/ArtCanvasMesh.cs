using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Varnholt.Engine.Raylib.Drawing;
using static Raylib_cs.Raylib;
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
        var scale = canvas.PixelsPerUnit;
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

    /// <summary>
    /// A smooth field over the box from colours given at the corners of a grid of
    /// <paramref name="columns"/> by <paramref name="rows"/> cells (row by row, one more each way than
    /// cells), blended across every cell. It is drawn as one small texture stretched so its texels sit
    /// on the corners: as fine a grid of triangles made the renderer bin every one of them, tens of
    /// megabytes while a screen-filling picture was painted.
    /// </summary>
    /// <exception cref="ArgumentException">There is not one colour per corner.</exception>
    public static unsafe void ColorGrid(this ArtCanvas canvas, float x, float y, float w, float h, int columns, int rows,
        ReadOnlySpan<Color> corners)
    {
        if (columns < 1 || rows < 1 || corners.Length != (columns + 1) * (rows + 1))
            throw new ArgumentException("one colour per grid corner is needed", nameof(corners));
        // A fine grid's texels are hundreds of kilobytes, used once: as a managed array they would stay
        // in the large-object heap, resident, until a full collection.
        var texels = (uint*)NativeMemory.Alloc((nuint)corners.Length, sizeof(uint));
        Texture2D texture;
        try
        {
            for (var i = 0; i < corners.Length; i++) texels[i] = Premultiplied.Pack(corners[i]);
            var image = new Image { Data = texels, Width = columns + 1, Height = rows + 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = LoadTextureFromImage(image);
        }
        finally
        {
            NativeMemory.Free(texels);
        }
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        // Half a cell beyond the box on every side puts the texel centres on the corners.
        var s = canvas.PixelsPerUnit;
        var (halfX, halfY) = (w / columns / 2, h / rows / 2);
        var (left, top, right, bottom) = ((x - halfX) * s, (y - halfY) * s, (x + w + halfX) * s, (y + h + halfY) * s);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(left, top);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex2f(left, bottom);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex2f(right, bottom);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex2f(right, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
        // The drawing is queued with the texture's id: send it before the texture goes.
        Rlgl.DrawRenderBatchActive();
        UnloadTexture(texture);
    }
}
