using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// Rows of chevrons: cards leaning left and right in turn, each lying on the one before where they
/// meet, with every lower row lying on the points of the row above.
/// </summary>
public sealed class ZigzagFamily : IShapeFamily
{
    public string Name => "zigzags";

    public bool Gentle => false;

    public IEnumerable<Figure> Variants(SplitMix rng)
    {
        foreach (var rows in new[] { 1, 2, 3, 4 })
            foreach (var cards in new[] { 5, 7, 9, 11, 13 })
                foreach (var lean in new[] { 20f, 25f, 30f, 35f })
                    foreach (var downward in new[] { true, false })
                        foreach (var stepX in new[] { 1.5f, 1.65f, 1.8f })
                            foreach (var rowPitch in new[] { 2.4f, 2.7f, 3.3f })
                                yield return build(rows, cards, lean, downward, stepX, rowPitch);
    }

    Figure build(int rows, int cards, float lean, bool downward, float stepX, float rowPitch)
    {
        var f = new Figure(Name);
        for (var r = 0; r < rows; r++)
            for (var i = 0; i < cards; i++)
            {
                var x = (i - (cards - 1) * 0.5f) * stepX;
                var up = i % 2 == 0;
                var y = -r * rowPitch + (up ? 0.35f : -0.35f);
                // Symmetric about the middle card: the lean flips sign across it.
                var angle = (up ? lean : -lean) * (x < 0 ? -1 : 1);
                var layer = (downward ? r : rows - r) * 100 + (up ? 0 : 1);
                f.Add(x, y, MathF.Abs(x) < 0.01f ? 0 : angle, layer);
            }
        f.Centre();
        return f;
    }
}
