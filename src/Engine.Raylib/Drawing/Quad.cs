using System.Numerics;
using System.Runtime.InteropServices;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>
/// One textured quad in window pixels: corners top-left, bottom-left, bottom-right, top-right (as the
/// picture is meant to be seen), each with its texture coordinate and premultiplied colour.
/// A triangle is a quad whose last two corners coincide. Plain data, so two frames compare as bytes.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
struct Quad
{
    public uint texture;
    public Vector2 p0, p1, p2, p3;
    public Vector2 uv0, uv1, uv2, uv3;
    public uint c0, c1, c2, c3;
}
