/*
 * Guards the shipped text tables against gaps between languages and against keys the code uses but
 * no table holds. All languages are read once into a shared dictionary, and the theories then
 * compare each one with the English table. The last two tests look at the code's side: one checks
 * the TextKeys constants and the keys scanned from src/Game, the other pins down what the scanner
 * accepts as a key.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Tests.Localization;

/// <summary>The shipped tables in content/Localization, read from the source tree.</summary>
public partial class TextTableContentTests
{
    /// <summary>
    /// Loaded by the static initializer, so an unreadable file or an entry lacking "key" or "value"
    /// fails the whole class and not just one language.
    /// </summary>
    static readonly Dictionary<string, List<(string key, string value)>> tables = LanguageCodes.All.ToDictionary(c => c, read);

    static List<(string key, string value)> read(string code)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(RepoFolder.Of("content", "Localization", code, "game.json")));
        // ToList copies the strings out before the document is disposed at the end of the method;
        // a lazy sequence would read it too late.
        return doc.RootElement.GetProperty("items").EnumerateArray()
            .Select(i => (i.GetProperty("key").GetString()!, i.GetProperty("value").GetString()!)).ToList();
    }

    static HashSet<string> english => tables[LanguageCodes.English].Select(i => i.key).ToHashSet();

    public static TheoryData<string> Codes => new(LanguageCodes.All);

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_table_holds_exactly_the_English_keys_once_each_with_a_text(string code)
    {
        var items = tables[code];
        var keys = items.Select(i => i.key).ToList();
        // Duplicates need a check of their own, since Except compares sets and would not show a
        // key listed twice.
        Assert.Empty(keys.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.Empty(english.Except(keys));
        Assert.Empty(keys.Except(english));
        Assert.Empty(items.Where(i => string.IsNullOrWhiteSpace(i.value) || i.value != i.value.Trim()).Select(i => i.key));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Numbers_and_markup_in_a_text_are_the_same_in_every_language(string code)
    {
        var english = tables[LanguageCodes.English].ToDictionary(i => i.key, i => i.value);
        foreach (var (key, value) in tables[code])
            Assert.True(Fixed(value) == Fixed(english[key]), $"{code} '{key}': \"{value}\" does not carry the figures or markup of \"{english[key]}\"");
    }

    /// <summary>
    /// Reduces a text to its figures and tags in order: "Win 1,000 &lt;b&gt;coins&lt;/b&gt;"
    /// becomes "1,000 &lt;b&gt; &lt;/b&gt;". A translation writing "1.000" gives "1 000" and fails,
    /// as does one that changes the order.
    /// </summary>
    static string Fixed(string text) => string.Join(" ", figuresAndMarkup().Matches(text).Select(m => m.Value));

    [Fact]
    public void Every_key_is_lower_case_words_joined_by_dots()
    {
        Assert.All(english, k => Assert.Matches(keyForm(), k));
    }

    [Fact]
    public void Every_key_the_code_names_has_a_text()
    {
        // IsLiteral keeps the const fields only; a static readonly field would have no raw
        // constant value to read.
        var constants = typeof(TextKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();
        Assert.Subset(english, constants.ToHashSet());
        Assert.Equal(constants.Count, constants.Distinct().Count());

        var missing = CodeKeyScanner.KeysUnder(RepoFolder.Of("src", "Game")).Where(k => !english.Contains(k.key))
            .Select(k => $"{k.key} ({k.file})");
        Assert.Empty(missing);
    }

    /// <summary>
    /// A key is cut off before the first underscore, so "next.level_1_U" gives "next.level", but
    /// names such as "star_blink" give none. A caption like "END GAME" beside a TextKeys constant
    /// is no key either.
    /// </summary>
    [Theory]
    [InlineData("""winlost_text.text = LocalizationManager.GetLocalizedText("congrat", 1);""", "congrat")]
    [InlineData("""var t = GetLocalizedText( "come.prize" , 3);""", "come.prize")]
    [InlineData("""go.name = LocalizedLabel.Name("play", 1, "2");""", "play")]
    [InlineData("""handler.Add(LocalizedLabel.Mark(title, "special.offer", 1, "t"));""", "special.offer")]
    [InlineData("""LocalizedLabel.Mark(UiBuild.Text(parent, "Spin", new(0, 1)), "spin")""", "spin")]
    [InlineData("""LocalizedLabel.Mark(Caption(t, "END GAME", 40), TextKeys.EndGame, 1);""", null)]
    [InlineData("""var label = new GameObject("next.level_1_U");""", "next.level")]
    [InlineData("""Make("rate.never_b_C", parent);""", "rate.never")]
    [InlineData("""store.GetInt("ingame_pu_0"); Sound("star_blink"); Find("PU_0_Used");""", null)]
    [InlineData("""GetLocalizedText(TextKeys.Congrat, 1); LocalizedLabel.Mark(label, TextKeys.Play);""", null)]
    public void The_scanner_finds_keys_written_as_literals_and_nothing_else(string line, string? key)
    {
        Assert.Equal(key == null ? [] : [key], CodeKeyScanner.KeysIn(line));
    }

    [GeneratedRegex(@"\d+(,\d{3})*|<[^>]+>")]
    private static partial Regex figuresAndMarkup();

    [GeneratedRegex(@"^[a-z0-9]+(\.[a-z0-9]+)*$")]
    private static partial Regex keyForm();
}
