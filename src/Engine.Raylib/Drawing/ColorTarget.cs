using Raylib_cs;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>
/// An offscreen target with a colour texture and no depth buffer: nothing here tests depth, and a
/// software renderer would keep a depth buffer as large as the colour in process memory for nothing.
/// </summary>
static class ColorTarget
{
    public static unsafe RenderTexture2D Make(int width, int height)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, format, 1), Width = width, Height = height, Mipmaps = 1, Format = format,
        };
        var id = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(id, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return new RenderTexture2D { Id = id, Texture = texture };
    }
}
