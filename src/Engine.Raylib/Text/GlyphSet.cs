namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// The characters every font atlas holds: ASCII, Latin-1 and Latin Extended-A cover the letters of
/// English, Turkish, Spanish, Indonesian, Portuguese, German, French and Italian (ğ ı ş İ ñ ã õ ß œ ...),
/// plus the punctuation and currency signs store and reward texts use.
/// </summary>
public static class GlyphSet
{
    static readonly int[] extras =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2039, 0x203A,
        0x20AC, 0x20BA, 0x2122, 0x2190, 0x2192, 0x2605, 0x2713, 0x00D7,
    ];

    public static readonly int[] codepoints = Build();

    /// <summary>Drawn in place of a character no atlas holds.</summary>
    public const int Replacement = '?';

    static int[] Build()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (var c = 0xA0; c <= 0x17F; c++) list.Add(c);
        foreach (var c in extras)
            if (!list.Contains(c)) list.Add(c);
        return list.ToArray();
    }
}
