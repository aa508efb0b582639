using System.Numerics;
using Raylib_cs;

namespace Varnholt.Engine.Raylib.Art;

/// <summary>A registered picture and, once it has been shown, its texture at the scale it was made for.</summary>
sealed class ArtEntry(string name, ArtRecipe recipe)
{
    public readonly string name = name;
    public readonly ArtRecipe recipe = recipe;
    public Texture2D texture;
    public bool made;
    public float madeScale;
    public double lastUsed;
    /// <summary>When it was last drawn at more than half the scale it was made at.</summary>
    public double lastLargeUse = double.NegativeInfinity;
    /// <summary>When it was last drawn well below the scale it was made at, where only its mip levels keep it from shimmering.</summary>
    public double lastMinifiedUse = double.NegativeInfinity;
    /// <summary>When its present run of small draws began.</summary>
    public double smallSince;
    /// <summary>Whether its texture samples its mip levels (trilinear) or only the picture itself (bilinear).</summary>
    public bool trilinear;

    public uint textureId => texture.Id;
    public Vector2 designSize => new(recipe.width, recipe.height);
    public long pixels => (long)texture.Width * texture.Height;
}
