using System.Numerics;
using Varnholt.Game.Table;

namespace Varnholt.App.Art;

/// <summary>
/// Works out the style of each of the table backgrounds from its index alone. Neighbouring indices
/// (shown one after the other, fifteen levels apart) always differ in colour family and pattern; the
/// same family comes back every nine pictures in a different shade, pattern and light.
/// </summary>
public static class BackgroundStyles
{
    /// <summary>A felt colour family: hue range in degrees, saturation and brightness ranges of the lit centre.</summary>
    readonly record struct Family(string Name, float HueFrom, float HueTo, float SatFrom, float SatTo, float ValueFrom, float ValueTo);

    static readonly Family[] families =
    [
        new("green", 132, 154, 0.55f, 0.72f, 0.36f, 0.46f),
        new("teal", 174, 190, 0.6f, 0.78f, 0.34f, 0.44f),
        new("blue", 196, 212, 0.58f, 0.74f, 0.38f, 0.48f),
        new("burgundy", 342, 358, 0.58f, 0.72f, 0.34f, 0.44f),
        new("slate", 200, 218, 0.14f, 0.26f, 0.3f, 0.4f),
        new("indigo", 222, 236, 0.45f, 0.6f, 0.34f, 0.44f),
        new("walnut", 18, 32, 0.52f, 0.66f, 0.32f, 0.42f),
        new("moss", 76, 94, 0.45f, 0.6f, 0.32f, 0.41f),
        new("plum", 282, 302, 0.36f, 0.5f, 0.32f, 0.42f),
    ];

    static readonly int shadesPerFamily = (CardSprites.BackgroundCount + families.Length - 1) / families.Length;

    static readonly BackgroundPattern[] patterns = Enum.GetValues<BackgroundPattern>();

    /// <summary>The style of background <paramref name="index"/> (1..117; others wrap into that range).</summary>
    public static BackgroundStyle Of(int index)
    {
        var count = CardSprites.BackgroundCount;
        var i = ((index - 1) % count + count) % count;
        var family = families[i % families.Length];
        var round = i / families.Length;
        // Thirteen evenly spaced steps of each range, visited in three different orders, so two shades
        // of one family always differ clearly in at least one of hue, saturation and brightness.
        var hue = between(family.HueFrom, family.HueTo, step(round, 7));
        var saturation = between(family.SatFrom, family.SatTo, step(round, 6));
        var value = between(family.ValueFrom, family.ValueTo, step(round, 1));
        var felt = Tint.FromHsv(hue, saturation, value);
        var edge = Tint.FromHsv(hue + 4, Math.Min(1, saturation * 1.1f), value * 0.42f);
        var light = new Vector2(between(0.4f, 0.6f, ArtNoise.Hash(i, 1)), between(0.36f, 0.52f, ArtNoise.Hash(i, 2)));
        var pattern = patterns[i % patterns.Length];
        return new BackgroundStyle(
            Index: i + 1,
            Family: family.Name,
            Felt: felt,
            Edge: edge,
            Light: light,
            Vignette: between(0.45f, 0.62f, ArtNoise.Hash(i, 3)),
            Pattern: pattern,
            PatternScale: between(0.8f, 1.3f, ArtNoise.Hash(i, 4)),
            PatternAngle: between(-20, 20, ArtNoise.Hash(i, 5)),
            PatternAlpha: between(0.035f, 0.06f, ArtNoise.Hash(i, 6)));
    }

    /// <summary>Shade <paramref name="round"/> of a family as a fraction 0..1, in the order the stride gives.</summary>
    static float step(int round, int stride) => round * stride % shadesPerFamily / (float)(shadesPerFamily - 1);

    static float between(float from, float to, float t) => from + (to - from) * t;
}
