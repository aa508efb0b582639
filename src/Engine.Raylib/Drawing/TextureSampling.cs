using Raylib_cs;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>
/// How a mipmapped texture is sampled. The library's own "bilinear" still picks a mip level per
/// pixel when the texture has levels, which costs a software renderer nearly as much as trilinear;
/// plain linear sampling of the picture itself skips that work altogether.
/// </summary>
static class TextureSampling
{
    const int MinFilter = 0x2801, MagFilter = 0x2800;

    /// <summary>Drawn this many times smaller than its size, a texture needs its mip levels to keep from shimmering.</summary>
    public const float MipLevelsBelow = 1.4f;

    /// <summary>How long a texture keeps sampling its mip levels after it was last drawn that small.</summary>
    public const double MipLevelsKeptSeconds = 2;

    /// <summary>Trilinear (the mip levels blended) for a texture drawn well below its size, else linear on the picture itself.</summary>
    public static void Set(uint texture, bool useMipLevels)
    {
        Rlgl.TextureParameters(texture, MinFilter, (int)(useMipLevels ? TextureFilters.MipLinear : TextureFilters.Linear));
        Rlgl.TextureParameters(texture, MagFilter, (int)TextureFilters.Linear);
    }
}
