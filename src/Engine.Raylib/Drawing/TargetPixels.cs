using Raylib_cs;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>
/// Copies pixels of an offscreen target (of the window's size) onto whatever is bound, as a quad in
/// the batch: nearest sampling at pixel centres and an opaque target make it an exact copy, and a
/// quad goes out with the rest of the batch, where a framebuffer copy of each small rectangle would
/// make a software renderer finish everything queued first.
/// </summary>
static class TargetPixels
{
    /// <summary>Lays the target's rectangle <paramref name="r"/> (window pixels, origin top left) at the same place.</summary>
    public static void Lay(uint texture, in PixelBox r, int width, int height)
    {
        float u0 = r.X0 / (float)width, u1 = r.X1 / (float)width;
        // A target's rows run bottom up.
        float v0 = 1 - r.Y0 / (float)height, v1 = 1 - r.Y1 / (float)height;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(r.X0, r.Y0);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(r.X0, r.Y1);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(r.X1, r.Y1);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(r.X1, r.Y0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
