using System.Numerics;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Table;

namespace Varnholt.App.Art;

/// <summary>
/// The table backgrounds: felt lit from a soft pool of light, gently mottled like cloth, with a faint
/// pattern and a vignette that follows the picture's shape. Bright nowhere, so the ivory cards and the
/// light texts always stand out.
/// </summary>
public static class BackgroundArt
{
    public const float Width = 1920;
    public const float Height = 1080;

    public static void Register()
    {
        for (var i = 1; i <= CardSprites.BackgroundCount; i++)
        {
            var style = BackgroundStyles.Of(i);
            // Held back from the first frame, a background shows as its felt half way to its edge.
            ArtLibrary.Register(CardSprites.Background(i),
                new ArtRecipe(Width, Height, c => draw(c, style), StandIn: Color.Lerp(style.Felt, style.Edge, 0.5f)));
        }
    }

    static void draw(ArtCanvas c, BackgroundStyle style)
    {
        c.Rect(0, 0, Width, Height, style.Edge);
        var pool = new Vector2(style.Light.X * Width, style.Light.Y * Height);
        ArtShapes.Shade(c, pool, new Vector2(Width * 0.6f, Height * 0.72f), 1.9f,
            t => Color.Lerp(style.Felt, style.Edge, smoothStep(0.05f, 1.55f, t)));
        mottle(c, style.Index, 24, 14, 0.035f, 0);
        mottle(c, style.Index, 96, 54, 0.016f, 1);
        mottle(c, style.Index, 384, 216, 0.022f, 2);
        BackgroundPatterns.Draw(c, style);
        ArtShapes.Shade(c, new Vector2(Width / 2, Height / 2), new Vector2(Width / 2, Height / 2), 1.6f,
            t => Color.Black.WithAlpha(style.Vignette * smoothStep(0.55f, 1.45f, t)));
    }

    /// <summary>
    /// Cloudy unevenness of cloth: a grid whose corners are a touch lighter or darker at random,
    /// blended smoothly across each cell.
    /// </summary>
    static void mottle(ArtCanvas c, int seed, int columns, int rows, float strength, int layer)
    {
        var shade = new Color[(columns + 1) * (rows + 1)];
        for (var y = 0; y <= rows; y++)
        for (var x = 0; x <= columns; x++)
        {
            var n = ArtNoise.Hash(x, y, seed * 8 + layer) * 2 - 1;
            shade[y * (columns + 1) + x] = n >= 0 ? Color.White.WithAlpha(n * strength) : Color.Black.WithAlpha(-n * strength * 1.4f);
        }
        c.ColorGrid(0, 0, Width, Height, columns, rows, shade);
    }

    static float smoothStep(float from, float to, float t)
    {
        var x = Math.Clamp((t - from) / (to - from), 0, 1);
        return x * x * (3 - 2 * x);
    }
}
