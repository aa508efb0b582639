namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>A region of a texture, v down (0 is the picture's top); u0 above u1 mirrors it.</summary>
public readonly record struct UvRect(float u0, float v0, float u1, float v1)
{
    public static readonly UvRect full = new(0, 0, 1, 1);
    public static readonly UvRect mirrored = new(1, 0, 0, 1);

    public float U(float t) => u0 + (u1 - u0) * t;
    public float V(float t) => v0 + (v1 - v0) * t;
}
