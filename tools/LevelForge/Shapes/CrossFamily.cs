using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// Crosses: an upright arm and a level arm of overlapping cards meeting under a centre card, the arms'
/// cards lying towards the middle or away from it; the saltire turns both arms on the diagonals.
/// </summary>
public sealed class CrossFamily : IShapeFamily
{
    public string Name => "crosses";

    public bool Gentle => true;

    const float FirstUp = 2.55f;

    public IEnumerable<Figure> Variants(SplitMix rng)
    {
        foreach (var across in new[] { 2, 3, 4, 5, 6 })
            foreach (var upDown in new[] { 1, 2 })
                foreach (var inward in new[] { true, false })
                    foreach (var crosses in new[] { 1, 2 })
                        yield return build(across, upDown, inward, crosses, diagonal: false);
        foreach (var arm in new[] { 2, 3 })
            foreach (var inward in new[] { true, false })
                foreach (var crosses in new[] { 1, 2 })
                    yield return build(arm, arm, inward, crosses, diagonal: true);
    }

    Figure build(int across, int upDown, bool inward, int crosses, bool diagonal)
    {
        var f = new Figure(Name);
        var stepX = 1.55f;
        var stepY = 2.0f;
        var width = 2 * (across * stepX + 1.4f) + 1.2f;
        for (var c = 0; c < crosses; c++)
        {
            var cx = (c - (crosses - 1) * 0.5f) * width;
            f.Add(cx, 0, diagonal ? 45 : 0, 100);
            for (var k = 1; k <= across; k++)
            {
                var layer = inward ? 100 - k : 100 + k;
                if (diagonal)
                {
                    var d = k * 1.75f;
                    f.AddMirrored(cx, d * 0.7071f, d * 0.7071f, -45, layer);
                    f.AddMirrored(cx, d * 0.7071f, -d * 0.7071f, 45, layer);
                    continue;
                }
                f.AddMirrored(cx, k * stepX, 0, 90, layer);
                if (k > upDown) continue;
                // The first upright card clears the level arm and still lies well onto the centre card.
                f.Add(cx, FirstUp + (k - 1) * stepY, 0, layer);
                f.Add(cx, -FirstUp - (k - 1) * stepY, 0, layer);
            }
        }
        f.Centre();
        return f;
    }
}
