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
    public int Count { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public uint ClearColor { get; private set; }

    public ReadOnlySpan<Quad> Items => quads.AsSpan(0, Count);

    public void Begin(int width, int height, uint clearColor)
    {
        Count = 0;
        this.Width = width;
        this.Height = height;
        this.ClearColor = clearColor;
    }

    public ref Quad Add()
    {
        if (Count == quads.Length) Array.Resize(ref quads, quads.Length * 2);
        return ref quads[Count++];
    }

    /// <summary>Adds a local quad placed by an affine matrix, one colour per corner.</summary>
    public void Add(uint texture, in LocalQuad q, in Matrix3x2 m, uint c0, uint c1, uint c2, uint c3)
    {
        ref var d = ref Add();
        d.Texture = texture;
        d.P0 = Vector2.Transform(q.P0, m);
        d.P1 = Vector2.Transform(q.P1, m);
        d.P2 = Vector2.Transform(q.P2, m);
        d.P3 = Vector2.Transform(q.P3, m);
        d.Uv0 = q.Uv0;
        d.Uv1 = q.Uv1;
        d.Uv2 = q.Uv2;
        d.Uv3 = q.Uv3;
        d.C0 = c0;
        d.C1 = c1;
        d.C2 = c2;
        d.C3 = c3;
    }

    public bool SameAs(DrawList other) =>
        Width == other.Width && Height == other.Height && ClearColor == other.ClearColor && Count == other.Count &&
        MemoryMarshal.AsBytes(Items).SequenceEqual(MemoryMarshal.AsBytes(other.Items));
}
