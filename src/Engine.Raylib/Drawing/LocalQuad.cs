using System.Numerics;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>A quad in an element's own space (y up) before it is placed on the screen.</summary>
public struct LocalQuad
{
    public Vector2 p0, p1, p2, p3;
    public Vector2 uv0, uv1, uv2, uv3;
}
