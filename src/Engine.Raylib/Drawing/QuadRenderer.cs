using Raylib_cs;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>
/// Streams quads to the GPU batch, switching texture only where it changes. Corners go out one by
/// one (not as rotated rectangles), so any rotation, mirror or non-uniform scale comes out exact.
/// </summary>
static class QuadRenderer
{
    /// <summary>A whole frame into whatever target is bound: the clear colour, then the quads, blended premultiplied.</summary>
    public static void DrawFrame(DrawList frame) => DrawFrame(frame.ClearColor, frame.Items);

    /// <summary>Like <see cref="DrawFrame(DrawList)"/> for the given quads, such as the first part of a frame.</summary>
    public static void DrawFrame(uint clearColor, ReadOnlySpan<Quad> quads)
    {
        Raylib_cs.Raylib.ClearBackground(Opaque(clearColor));
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Draw(quads);
        Raylib_cs.Raylib.EndBlendMode();
    }

    /// <summary>A frame's clear colour (packed premultiplied bytes) as the library's opaque colour.</summary>
    public static Color Opaque(uint c) => new((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)255);

    /// <summary>Draws into whatever target is bound; the caller has set premultiplied blending.</summary>
    public static void Draw(ReadOnlySpan<Quad> quads) => Draw(quads, null);

    /// <summary>Like <see cref="Draw(ReadOnlySpan{Quad})"/>, leaving out quads that cannot reach <paramref name="clip"/>.</summary>
    public static void Draw(ReadOnlySpan<Quad> quads, PixelBox? clip)
    {
        // Mirrored pictures reverse the winding; nothing here is meant to be culled.
        Rlgl.DisableBackfaceCulling();
        var current = uint.MaxValue;
        foreach (ref readonly var q in quads)
        {
            if (clip is { } c && !PixelBox.Around(q).Overlaps(c)) continue;
            if (q.Texture != current)
            {
                if (current != uint.MaxValue) Rlgl.End();
                current = q.Texture;
                Rlgl.SetTexture(current);
                Rlgl.Begin(DrawMode.Quads);
            }
            vertex(q.C0, q.Uv0.X, q.Uv0.Y, q.P0.X, q.P0.Y);
            vertex(q.C1, q.Uv1.X, q.Uv1.Y, q.P1.X, q.P1.Y);
            vertex(q.C2, q.Uv2.X, q.Uv2.Y, q.P2.X, q.P2.Y);
            vertex(q.C3, q.Uv3.X, q.Uv3.Y, q.P3.X, q.P3.Y);
        }
        if (current != uint.MaxValue) Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void vertex(uint c, float u, float v, float x, float y)
    {
        Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }
}
