using System.Numerics;
using System.Runtime.InteropServices;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>
/// Everything one frame draws, in order. Built every step (cheap) and compared byte for byte with
/// the last frame drawn: when nothing differs the window skips drawing altogether.
/// </summary>
sealed class DrawList
{
    Quad[] quads = new Quad[2048];
    public int count { get; private set; }
    public int width { get; private set; }
    public int height { get; private set; }
    public uint clearColor { get; private set; }

    public ReadOnlySpan<Quad> items => quads.AsSpan(0, count);

    public void Begin(int width, int height, uint clearColor)
    {
        count = 0;
        this.width = width;
        this.height = height;
        this.clearColor = clearColor;
    }

    public ref Quad Add()
    {
        if (count == quads.Length) Array.Resize(ref quads, quads.Length * 2);
        return ref quads[count++];
    }

    /// <summary>Adds a local quad placed by an affine matrix, one colour per corner.</summary>
    public void Add(uint texture, in LocalQuad q, in Matrix3x2 m, uint c0, uint c1, uint c2, uint c3)
    {
        ref var d = ref Add();
        d.texture = texture;
        d.p0 = Vector2.Transform(q.p0, m);
        d.p1 = Vector2.Transform(q.p1, m);
        d.p2 = Vector2.Transform(q.p2, m);
        d.p3 = Vector2.Transform(q.p3, m);
        d.uv0 = q.uv0;
        d.uv1 = q.uv1;
        d.uv2 = q.uv2;
        d.uv3 = q.uv3;
        d.c0 = c0;
        d.c1 = c1;
        d.c2 = c2;
        d.c3 = c3;
    }

    public bool SameAs(DrawList other) =>
        width == other.width && height == other.height && clearColor == other.clearColor && count == other.count &&
        MemoryMarshal.AsBytes(items).SequenceEqual(MemoryMarshal.AsBytes(other.items));
}
