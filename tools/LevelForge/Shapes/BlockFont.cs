/*
 * Turns a character into the grid cells its glyph fills, by looking it up in a fixed table of row
 * strings. Cells reads the table and LetterFamily places one card per cell it yields, while Has
 * tells whether a character has a glyph at all.
 */
namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// Letters and digits drawn on a grid three cells wide and five high ('#' a filled cell), for the
/// letter layouts and the level numbers on the preview sheets.
/// </summary>
public static class BlockFont
{
    /// <summary>
    /// Cells loops to these bounds and LetterFamily derives letter width and card layers from them,
    /// so they must match the glyph strings.
    /// </summary>
    public const int Columns = 3, Rows = 5;

    /// <summary>
    /// Keys are case-sensitive and only part of the alphabet is present; a new word in LetterFamily
    /// needs a glyph here for each of its letters.
    /// </summary>
    static readonly Dictionary<char, string[]> glyphs = new()
    {
        ['A'] = new[] { "###", "#.#", "###", "#.#", "#.#" },
        ['C'] = new[] { "###", "#..", "#..", "#..", "###" },
        ['E'] = new[] { "###", "#..", "###", "#..", "###" },
        ['F'] = new[] { "###", "#..", "###", "#..", "#.." },
        ['H'] = new[] { "#.#", "#.#", "###", "#.#", "#.#" },
        ['I'] = new[] { "###", ".#.", ".#.", ".#.", "###" },
        ['J'] = new[] { "..#", "..#", "..#", "#.#", "###" },
        ['L'] = new[] { "#..", "#..", "#..", "#..", "###" },
        ['N'] = new[] { "###", "#.#", "#.#", "#.#", "#.#" },
        ['O'] = new[] { "###", "#.#", "#.#", "#.#", "###" },
        ['P'] = new[] { "###", "#.#", "###", "#..", "#.." },
        ['S'] = new[] { "###", "#..", "###", "..#", "###" },
        ['T'] = new[] { "###", ".#.", ".#.", ".#.", ".#." },
        ['U'] = new[] { "#.#", "#.#", "#.#", "#.#", "###" },
        ['Y'] = new[] { "#.#", "#.#", "###", ".#.", ".#." },
        ['0'] = new[] { "###", "#.#", "#.#", "#.#", "###" },
        ['1'] = new[] { ".#.", "##.", ".#.", ".#.", "###" },
        ['2'] = new[] { "###", "..#", "###", "#..", "###" },
        ['3'] = new[] { "###", "..#", "###", "..#", "###" },
        ['4'] = new[] { "#.#", "#.#", "###", "..#", "..#" },
        ['5'] = new[] { "###", "#..", "###", "..#", "###" },
        ['6'] = new[] { "###", "#..", "###", "#.#", "###" },
        ['7'] = new[] { "###", "..#", "..#", "..#", "..#" },
        ['8'] = new[] { "###", "#.#", "###", "#.#", "###" },
        ['9'] = new[] { "###", "#.#", "###", "..#", "###" },
    };

    public static bool Has(char c) => glyphs.ContainsKey(c);

    /// <summary>Filled cells of a glyph, column and row from the top left.</summary>
    public static IEnumerable<(int column, int row)> Cells(char c)
    {
        // As an iterator, this lookup runs only on enumeration, and a character without a glyph
        // throws KeyNotFoundException then. Cells come row by row, left to right: '1' starts (1,
        // 0), (0, 1), (1, 1).
        var g = glyphs[c];
        for (var row = 0; row < Rows; row++)
            for (var column = 0; column < Columns; column++)
                if (g[row][column] == '#') yield return (column, row);
    }
}
