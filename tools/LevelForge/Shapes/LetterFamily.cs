using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// Short words spelt in cards, one card per cell of a block letter; within a letter each card lies on
/// the cell above and the cell to its left, so the strokes are cleared from their lower right ends.
/// </summary>
public sealed class LetterFamily : IShapeFamily
{
    public string Name => "letters";

    public bool Gentle => false;

    static readonly string[] words =
    {
        "A", "J", "U", "HI", "UP", "ACE", "FUN", "JOY", "TOP", "SUN", "HAT", "PAL", "FAN", "HOP", "YES",
        "PLAY", "STAY", "FAST", "HOPE", "SNAP", "TAPS", "SPIN", "JOLT", "LUCE",
    };

    public IEnumerable<Figure> Variants(SplitMix rng)
    {
        foreach (var word in words)
            foreach (var (pitchX, pitchY) in new[] { (1.6f, 1.8f), (2.24f, 1.8f), (1.6f, 1.5f) })
                foreach (var rising in new[] { false, true })
                    yield return build(word, pitchX, pitchY, rising);
    }

    Figure build(string word, float pitchX, float pitchY, bool rising)
    {
        var f = new Figure(Name);
        var letterWidth = (BlockFont.Columns - 1) * pitchX + 2.0f;
        var spacing = letterWidth + 0.75f;
        for (var l = 0; l < word.Length; l++)
        {
            var left = l * spacing;
            foreach (var (column, row) in BlockFont.Cells(word[l]))
            {
                // Lower rows lie on the upper ones, or the other way round for letters cleared from the top.
                var layer = (rising ? BlockFont.Rows - row : row) * BlockFont.Columns + column;
                f.Add(left + column * pitchX, -row * pitchY, 0, layer);
            }
        }
        f.Centre();
        return f;
    }
}
