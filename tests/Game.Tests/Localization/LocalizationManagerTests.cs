/*
 * Tests LocalizationManager: which text table a system language gets, how a table is read, how a
 * text is cased by mode, and what is shown and logged when something is missing. The manager and
 * Platform.Device are static, so a test that swaps the device puts it back in a finally block.
 * Tests with texts of their own make a TableFolder, write the tables and only then load a
 * language; the others read the game's own tables. Messages are counted in the LogLines of the
 * host made for each test.
 */
using System.Globalization;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Services;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Tests.Localization;

/// <summary>
/// Tests of one xUnit collection do not run at the same time, which the static language, table and
/// device need.
/// </summary>
[Collection("host")]
public class LocalizationManagerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every row of a theory starts
    /// with a fresh host and log.
    /// </summary>
    readonly HeadlessHost headless = new();

    /// <summary>
    /// Mode 0 gives the text as stored, 1 upper case, 2 lower case and 3 a capital on each word.
    /// Mode 3 also lowers the rest of a word unless it is all capitals: LEVEL stays, while iPhone
    /// becomes Iphone. A mode outside these, such as 7, acts like 0.
    /// </summary>
    [Theory]
    [InlineData("next LEVEL, iPhone", 0, "next LEVEL, iPhone")]
    [InlineData("next LEVEL, iPhone", 1, "NEXT LEVEL, IPHONE")]
    [InlineData("next LEVEL, iPhone", 2, "next level, iphone")]
    [InlineData("next LEVEL, iPhone", 3, "Next LEVEL, Iphone")]
    [InlineData("next LEVEL, iPhone", 7, "next LEVEL, iPhone")]
    [InlineData("FREE in", 3, "FREE In")]
    [InlineData("schaffst du das nächste Level?", 3, "Schaffst Du Das Nächste Level?")]
    public void Modes_case_the_stored_text_and_title_case_keeps_words_written_in_capitals(string stored, int mode, string shown)
    {
        using var tables = new TableFolder();
        tables.Write(LanguageCodes.English, ("k", stored));
        LocalizationManager.LoadLocalizedText(LanguageCodes.English);

        Assert.Equal(shown, LocalizationManager.GetLocalizedText("k", mode));
    }

    /// <summary>
    /// The placeholder is not cased: mode 1 does not make it NOTXT. The rows share one key and each
    /// expects a line, so the record of reported keys must not carry over from one test to the
    /// next.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void An_unknown_key_reads_NoTxt_in_every_mode_and_is_logged_once(int mode)
    {
        Assert.Equal("NoTxt", LocalizationManager.GetLocalizedText("no.such.key", mode));
        // Asked again only to show that a second miss adds no line.
        LocalizationManager.GetLocalizedText("no.such.key", mode);
        Assert.Single(headless.LogLines, l => l.Contains("'no.such.key'"));
    }

    [Theory]
    [InlineData(LanguageCodes.Turkish, 1, "İSTANBUL'DA ILIK BIR GÜN")]
    [InlineData(LanguageCodes.Turkish, 2, "istanbul'da ılık bır gün")]
    [InlineData(LanguageCodes.Turkish, 3, "İstanbul'da Ilık Bır Gün")]
    [InlineData("de", 1, "ISTANBUL'DA ILIK BIR GÜN")]
    [InlineData("de", 2, "istanbul'da ılık bir gün")]
    [InlineData("de", 3, "Istanbul'da Ilık Bir Gün")]
    public void Turkish_texts_keep_the_dotted_and_the_dotless_i_apart_and_other_languages_case_by_English_rules(
        string code, int mode, string shown)
    {
        using var tables = new TableFolder();
        // Turkish has a dotted i (i, İ) and a dotless one (ı, I); English rules fold the two together.
        tables.Write(code, ("k", "istanbul'da ılık bIr gün"));
        LocalizationManager.LoadLocalizedText(code);

        Assert.Equal(shown, LocalizationManager.GetLocalizedText("k", mode));
    }

    /// <summary>English casing takes a shorter way than the culture's own; it must come out letter for letter the same.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void English_casing_gives_what_the_English_culture_gives(int mode)
    {
        // Letters where a shortcut is likely to go wrong: dotted and dotless i, ß and the ﬁ
        // ligature, which have no single capital in simple casing, and ǅ, which is neither upper
        // nor lower case.
        const string stored = "İstanbul ılık IŞIK Straße Ärger œuvre ÇA VA ĞÜŞ Ÿ ﬁ ǅ µ ß";
        using var tables = new TableFolder();
        tables.Write("de", ("k", stored));
        LocalizationManager.LoadLocalizedText("de");
        var culture = CultureInfo.GetCultureInfo("en-US").TextInfo;

        // The expected text is computed by the culture at run time, so it follows the casing data
        // of the machine the test runs on.
        Assert.Equal(mode == 1 ? culture.ToUpper(stored) : culture.ToLower(stored), LocalizationManager.GetLocalizedText("k", mode));
    }

    [Fact]
    public void The_system_language_picks_the_table_and_Turkish_upper_case_keeps_the_dots()
    {
        // ChangeSceneLoad takes the language from the device, so the device has to be swapped
        // before the call.
        Platform.Device = new RecordingDeviceServices("tr", CultureInfo.GetCultureInfo("tr-TR"));
        try
        {
            LocalizationManager.ChangeSceneLoad();

            Assert.Equal(LanguageCodes.Turkish, LocalizationManager.CurrentLanguage);
            // These texts come from the game's own Turkish table, so rewording it there means
            // changing them here.
            Assert.Equal("TEKRAR DENE, BAŞARABİLİRSİN!", LocalizationManager.GetLocalizedText(TextKeys.TryAgainCanDoIt, 1));
            Assert.Equal("Günlük Ödülün Hazır", LocalizationManager.GetLocalizedText(TextKeys.DailyRewardReady, 3));
        }
        finally
        {
            // The device goes back first, because the reload picks its language from it. Without
            // the reload later tests would find Turkish texts in the static table.
            Platform.Device = headless.Device;
            LocalizationManager.ChangeSceneLoad();
        }
        Assert.Equal("NEXT LEVEL", LocalizationManager.GetLocalizedText(TextKeys.NextLevel, 1));
    }

    /// <summary>
    /// The region is dropped after a hyphen or an underscore and case is ignored. Indonesian comes
    /// as id or as the older in, and both lead to the table named in. English in any form, an
    /// unknown language and an empty one get en-US.
    /// </summary>
    [Theory]
    [InlineData("tr", "tr")]
    [InlineData("tr-TR", "tr")]
    [InlineData("es-MX", "es")]
    [InlineData("id", "in")]
    [InlineData("in", "in")]
    [InlineData("pt_BR", "pt")]
    [InlineData("DE", "de")]
    [InlineData("fr-CA", "fr")]
    [InlineData("it", "it")]
    [InlineData("en", "en-US")]
    [InlineData("en-US", "en-US")]
    [InlineData("ja", "en-US")]
    [InlineData("", "en-US")]
    public void A_system_language_gets_its_table_or_English(string system, string code)
    {
        Assert.Equal(code, LanguageCodes.ForSystemLanguage(system));
    }

    [Fact]
    public void A_repeated_key_keeps_its_first_text_and_the_items_after_it_still_load()
    {
        using var tables = new TableFolder();
        // The repeat sits between good items, so the test fails if loading stops there or if the
        // later text wins.
        tables.Write("de", ("a", "erste"), ("b", "zweite"), ("a", "wieder"), ("c", "dritte"));
        LocalizationManager.LoadLocalizedText("de");

        Assert.Equal("erste", LocalizationManager.GetLocalizedText("a", 0));
        Assert.Equal("dritte", LocalizationManager.GetLocalizedText("c", 0));
        Assert.Equal(3, LocalizationManager.LocalizedText.Count);
        // Items are counted from 0, so the second "a" is item 2.
        Assert.Single(headless.LogLines, l => l.StartsWith("error:") && l.Contains("item 2 repeats the key 'a'"));
    }

    [Fact]
    public void Items_without_a_key_or_a_value_are_left_out_and_named_in_the_log()
    {
        using var tables = new TableFolder();
        // Item 0 has no value, item 1 is null and item 2 has no key; only item 3 is usable.
        tables.Write("fr", """{ "items": [ { "key": "a" }, null, { "value": "v" }, { "key": "b", "value": "bien" } ] }""");
        LocalizationManager.LoadLocalizedText("fr");

        Assert.Equal(["b"], LocalizationManager.LocalizedText.Keys);
        // All three faults share one error line instead of getting one each.
        var line = Assert.Single(headless.LogLines, l => l.StartsWith("error:"));
        Assert.Contains("item 0", line);
        Assert.Contains("item 1", line);
        Assert.Contains("item 2", line);
    }

    /// <summary>
    /// Null stands for a file that is not there. The others are JSON that breaks off, a list where
    /// an object belongs, and an object without items.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"items\": [ { \"key\": \"a\", ")]
    [InlineData("[ 1, 2 ]")]
    [InlineData("{ \"things\": [] }")]
    public void A_missing_or_broken_table_gives_way_to_English_with_one_error_line(string? json)
    {
        using var tables = new TableFolder();
        tables.Write(LanguageCodes.English, ("next.level", "Next level"));
        if (json != null) tables.Write("it", json);
        LocalizationManager.LoadLocalizedText("it");

        // The current language changes as well as the texts, so casing then follows English rules
        // too.
        Assert.Equal(LanguageCodes.English, LocalizationManager.CurrentLanguage);
        Assert.Equal("NEXT LEVEL", LocalizationManager.GetLocalizedText("next.level", 1));
        var line = Assert.Single(headless.LogLines, l => l.StartsWith("error:"));
        Assert.Contains(Path.Combine("it", "game.json"), line);
        Assert.EndsWith("texts are shown in English", line);
    }

    [Fact]
    public void Without_any_table_every_text_reads_NoTxt_and_the_game_goes_on()
    {
        using var tables = new TableFolder();
        // The folder is empty, so the fallback to English fails as well.
        LocalizationManager.LoadLocalizedText("pt");

        Assert.Empty(LocalizationManager.LocalizedText);
        Assert.Equal("NoTxt", LocalizationManager.GetLocalizedText(TextKeys.Play, 1));
        // One line names both files that were tried. The missed key above must not be logged as an
        // error, or there would be two.
        var line = Assert.Single(headless.LogLines, l => l.StartsWith("error:"));
        Assert.Contains(Path.Combine("pt", "game.json"), line);
        Assert.Contains(Path.Combine("en-US", "game.json"), line);
    }

    [Fact]
    public void A_broken_table_loaded_at_first_use_and_again_by_the_loading_scene_is_reported_once()
    {
        using var tables = new TableFolder();
        tables.Write(LanguageCodes.English, ("next.level", "Next level"));
        tables.Write("it", "{ not json");
        Platform.Device = new RecordingDeviceServices("it", CultureInfo.GetCultureInfo("it-IT"));
        try
        {
            LocalizationManager.ChangeSceneLoad();
            // The second call meets the same broken file and must stay silent.
            LocalizationManager.ChangeSceneLoad();
        }
        finally
        {
            Platform.Device = headless.Device;
        }
        Assert.Single(headless.LogLines, l => l.StartsWith("error:"));
        // The choice of table is logged once too, and it names the it table although its content
        // then proves unreadable.
        Assert.Single(headless.LogLines, l => l == "the language 'it' gets the it text table");
    }

    [Theory]
    [InlineData("xx", "the language 'xx' has no text table of its own; it gets the English one")]
    [InlineData("de-AT", "the language 'de-AT' gets the de text table")]
    [InlineData("en-GB", "the language 'en-GB' gets the en-US text table")]
    public void The_log_says_which_table_a_language_got_and_why(string system, string said)
    {
        // The invariant culture shows that the table is chosen by the language code alone.
        Platform.Device = new RecordingDeviceServices(system, CultureInfo.InvariantCulture);
        try
        {
            LocalizationManager.ChangeSceneLoad();
        }
        finally
        {
            Platform.Device = headless.Device;
            LocalizationManager.ChangeSceneLoad();
        }
        // Checked after the reload, which may add lines of its own, so the test looks for the line
        // among others.
        Assert.Contains(said, headless.LogLines);
    }
}
