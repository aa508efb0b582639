using System.Numerics;
using Raylib_cs;

namespace Varnholt.Engine.Raylib.Art;

/// <summary>A registered picture and, once it has been shown, its texture at the scale it was made for.</summary>
sealed class ArtEntry(string name, ArtRecipe recipe)
{
    public readonly string Name = name;
    public readonly ArtRecipe Recipe = recipe;
    public Texture2D Texture;
    public bool Made;
    public float MadeScale;
    public double LastUsed;
    /// <summary>When it was last drawn at more than half the scale it was made at.</summary>
    public double LastLargeUse = double.NegativeInfinity;
    /// <summary>When it was last drawn well below the scale it was made at, where only its mip levels keep it from shimmering.</summary>
    public double LastMinifiedUse = double.NegativeInfinity;
    /// <summary>The frame it was last drawn small in (a run of small draws goes on from frame to frame).</summary>
    public long LastMinifiedFrame = long.MinValue;
    /// <summary>When its present run of small draws began.</summary>
    public double SmallSince;
    /// <summary>Whether its texture samples its mip levels (trilinear) or only the picture itself (bilinear).</summary>
    public bool Trilinear;

    public uint TextureId => Texture.Id;
    public Vector2 DesignSize => new(Recipe.Width, Recipe.Height);
    public long Pixels => (long)Texture.Width * Texture.Height;
}
