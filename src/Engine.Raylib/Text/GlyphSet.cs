namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// The characters every font atlas holds: ASCII and Latin-1, the few letters past Latin-1 the eight
/// languages write (Turkish ğ ı İ ş with their capitals, French œ and the capital of ÿ, since labels
/// may be upper-cased), and the punctuation, arrows and currency signs the texts use. Every atlas holds
/// all of them at its size, so each one left out is memory saved at every size; a test reads every
/// text table to keep the set complete.
/// </summary>
public static class GlyphSet
{
    static readonly int[] extras =
    [
        0x011E, 0x011F, 0x0130, 0x0131, 0x015E, 0x015F, 0x0152, 0x0153, 0x0178,
        0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2039, 0x203A,
        0x20AC, 0x20BA, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x00D7,
    ];

    public static readonly int[] Codepoints = build();

    /// <summary>Drawn in place of a character no atlas holds.</summary>
    public const int Replacement = '?';

    static int[] build()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) list.Add(c);
        foreach (var c in extras)
            if (!list.Contains(c)) list.Add(c);
        return list.ToArray();
    }
}
