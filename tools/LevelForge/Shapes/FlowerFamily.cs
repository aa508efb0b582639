using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// Flowers: petals pointing out from a centre card that lies on them, a ring of longer petals behind the
/// first in the larger ones; one to three flowers across the table.
/// </summary>
public sealed class FlowerFamily : IShapeFamily
{
    public string Name => "flowers";

    public bool Gentle => true;

    public IEnumerable<Figure> Variants(SplitMix rng)
    {
        foreach (var flowers in new[] { 1, 2, 3 })
            foreach (var petals in new[] { 4, 6, 8, 10, 12 })
                for (var radius = 1.9f; radius < 3.3f; radius += 0.2f)
                    foreach (var outer in new[] { false, true })
                        foreach (var heart in new[] { 1, 2 })
                            yield return build(flowers, petals, radius, outer, heart);
    }

    Figure build(int flowers, int petals, float radius, bool outer, int heart)
    {
        var f = new Figure(Name);
        var reach = (outer ? radius + 2.3f : radius) + 1.6f;
        var pitch = 2 * reach + 0.4f;
        for (var k = 0; k < flowers; k++)
        {
            var cx = (k - (flowers - 1) * 0.5f) * pitch;
            if (outer) addPetals(f, cx, petals, radius + 2.3f, 180f / petals, 0);
            addPetals(f, cx, petals, radius, 0, 2);
            for (var h = 0; h < heart; h++) f.Add(cx, (heart - 1) * 0.35f - h * 0.7f, 0, 4 + h);
        }
        f.Centre();
        return f;
    }

    /// <summary>Petals round a centre, each pointing outwards, every other one lying on its neighbours.</summary>
    static void addPetals(Figure f, float cx, int petals, float radius, float turn, int layer)
    {
        for (var i = 0; i < petals; i++)
        {
            var angle = turn + 360f * i / petals;
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            f.Add(cx + radius * sin, radius * cos, -angle, layer + i % 2);
        }
    }
}
