namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>A region of a texture, v down (0 is the picture's top); u0 above u1 mirrors it.</summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    public static readonly UvRect Full = new(0, 0, 1, 1);
    public static readonly UvRect Mirrored = new(1, 0, 0, 1);

    public float U(float t) => U0 + (U1 - U0) * t;
    public float V(float t) => V0 + (V1 - V0) * t;
}
