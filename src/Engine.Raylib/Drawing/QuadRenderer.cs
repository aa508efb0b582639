using Raylib_cs;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>
/// Streams quads to the GPU batch, switching texture only where it changes. Corners go out one by
/// one (not as rotated rectangles), so any rotation, mirror or non-uniform scale comes out exact.
/// </summary>
static class QuadRenderer
{
    /// <summary>A whole frame into whatever target is bound: the clear colour, then the quads, blended premultiplied.</summary>
    public static void DrawFrame(DrawList frame) => DrawFrame(frame.clearColor, frame.items);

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
            if (q.texture != current)
            {
                if (current != uint.MaxValue) Rlgl.End();
                current = q.texture;
                Rlgl.SetTexture(current);
                Rlgl.Begin(DrawMode.Quads);
            }
            Vertex(q.c0, q.uv0.X, q.uv0.Y, q.p0.X, q.p0.Y);
            Vertex(q.c1, q.uv1.X, q.uv1.Y, q.p1.X, q.p1.Y);
            Vertex(q.c2, q.uv2.X, q.uv2.Y, q.p2.X, q.p2.Y);
            Vertex(q.c3, q.uv3.X, q.uv3.Y, q.p3.X, q.p3.Y);
        }
        if (current != uint.MaxValue) Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(uint c, float u, float v, float x, float y)
    {
        Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }
}
