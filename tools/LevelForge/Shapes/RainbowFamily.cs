using System.Numerics;
using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Shapes;

/// <summary>Rainbows: two to four arches of linked cards, one inside the other, each turned along its arch.</summary>
public sealed class RainbowFamily : IShapeFamily
{
    public string Name => "rainbows";

    public bool Gentle => true;

    const float ArchStep = 3.3f;

    public IEnumerable<Figure> Variants(SplitMix rng)
    {
        foreach (var arches in new[] { 1, 2, 3 })
            foreach (var outer in new[] { 6.5f, 7.4f, 8.3f, 9.2f, 9.8f })
                foreach (var squash in new[] { 0.85f, 1.0f })
                    foreach (var innerOnTop in new[] { true, false })
                        foreach (var pitch in new[] { 1.5f, 1.65f, 1.8f })
                            yield return build(arches, outer, squash, innerOnTop, pitch);
    }

    Figure build(int arches, float outer, float squash, bool innerOnTop, float pitch)
    {
        var f = new Figure(Name);
        for (var a = 0; a < arches; a++)
        {
            // Both axes shrink by the same step, so neighbouring arches keep one gap all the way round.
            var radius = outer - a * ArchStep;
            var ry = outer * squash - a * ArchStep;
            if (ry < 2.2f) break;
            Vector2 arch(float t) => new(radius * MathF.Cos(t), ry * MathF.Sin(t));
            var count = (int)MathF.Round(CurvePath.Length(arch, 0, MathF.PI) / pitch) + 1;
            if (count % 2 == 0) count++;
            var layer = (innerOnTop ? a : arches - a) * 10;
            foreach (var (s, i) in CurvePath.Even(arch, 0, MathF.PI, count, closed: false).Select((s, i) => (s, i)))
                f.Add(s.X, s.Y, CurvePath.Upright(s.Heading), layer + ChainLayers.Layer(Chain.Links, i, count));
        }
        f.Centre();
        return f;
    }
}
