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
    public uint Texture;
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public uint C0, C1, C2, C3;
}
