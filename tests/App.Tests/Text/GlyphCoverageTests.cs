/*
 * Goes through the game's text table for each language and collects the characters that the glyph
 * set lacks. Missing ones are gathered instead of failing at the first, so one run lists each with
 * its key.
 */
using System.Text.Json;
using Varnholt.Engine.Raylib.Text;
using Varnholt.Game.Services.Localization;

namespace Varnholt.App.Tests.Text;

/// <summary>Every character a text table can show, as written or cased as labels case it, has a glyph in the atlases.</summary>
public sealed class GlyphCoverageTests
{
    public static TheoryData<string> Codes => new(LanguageCodes.All);

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_character_of_a_table_and_its_casings_is_in_the_glyph_set(string code)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "Localization", code, "game.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        // Casing follows the language, because it can produce letters the text never contains:
        // Turkish turns i into a dotted capital.
        var casing = LanguageCodes.CasingFor(code).TextInfo;
        var glyphs = GlyphSet.Codepoints.ToHashSet();
        var missing = new SortedSet<string>();
        foreach (var item in doc.RootElement.GetProperty("items").EnumerateArray())
        {
            var text = item.GetProperty("value").GetString()!;
            // Runes, not chars, so a surrogate pair is looked up as one code point. Control
            // characters such as line feeds need no glyph and are skipped.
            foreach (var form in new[] { text, casing.ToUpper(text), casing.ToLower(text) })
            foreach (var rune in form.EnumerateRunes())
                if (rune.Value >= 0x20 && !glyphs.Contains(rune.Value))
                    missing.Add($"U+{rune.Value:X4} in \"{item.GetProperty("key").GetString()}\"");
        }
        Assert.Empty(missing);
    }
}
