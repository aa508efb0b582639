using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// A stepped pyramid: rows two cards shorter each step up, on one column grid, each row resting on the
/// top edge of the row below. Either the upper rows lie on top (the apex and the row ends open first)
/// or the base does (the climb goes up to the apex).
/// </summary>
public sealed class PyramidFamily : IShapeFamily
{
    public string Name => "pyramid";

    public bool Gentle => false;

    public IEnumerable<Figure> Variants(SplitMix rng)
    {
        for (var baseCount = 3; baseCount <= 10; baseCount++)
            for (var top = baseCount % 2 == 0 ? 2 : 1; top < baseCount; top += 2)
                foreach (var apexOnTop in new[] { true, false })
                    foreach (var rise in new[] { 1.5f, 1.9f })
                        yield return build(baseCount, top, apexOnTop, rise);
    }

    Figure build(int baseCount, int top, bool apexOnTop, float rise)
    {
        var f = new Figure(Name);
        var row = 0;
        for (var count = baseCount; count >= top; count -= 2, row++)
        {
            var left = -(count - 1) * Spacing.Column * 0.5f;
            for (var i = 0; i < count; i++)
                f.Add(left + i * Spacing.Column, row * rise, 0, apexOnTop ? row : -row);
        }
        f.Centre();
        return f;
    }
}
