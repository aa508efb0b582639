using System.Numerics;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>A quad in an element's own space (y up) before it is placed on the screen.</summary>
public struct LocalQuad
{
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
}
