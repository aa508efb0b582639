/*
 * Checks how the command line is turned into options, or into one exact error text. Valid lines go
 * through the ok helper, which fails with the parser's own message if the line is refused, and the
 * tests then look at single fields. Refused lines call the parser directly, because there the
 * error is the result under test. The usage text is checked against the parser's own option list.
 */
using Varnholt.App.Cli;

namespace Varnholt.App.Tests.Cli;

public class CommandLineTests
{
    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var o = ok();
        // Null marks an option that was not given, which keeps a missing seed apart from a seed of
        // 0.
        Assert.Null(o.DataDir);
        Assert.Null(o.Seed);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        // The flags are joined with or, so a single one that is on by default fails this line;
        // WindowSizeGiven stays false although width and height have their default values.
        Assert.False(o.Fullscreen || o.WindowSizeGiven || o.Smoke || o.Help);
        Assert.Null(o.BenchSeconds);
        Assert.Null(o.DumpSoundsDir);
        Assert.Equal(0, o.AdFailRate);
        Assert.False(o.PreviewEffects || o.Editor);
        Assert.Null(o.LevelsFile);
    }

    [Fact]
    public void EveryOptionLandsInItsField()
    {
        // The folder with a space must arrive whole as one argument, and -42 must be read as the
        // seed's value although it starts with a dash.
        var o = ok("--data-dir", "/tmp/v d", "--lang", "pt-BR", "--seed", "-42", "--window", "1024x768",
            "--fullscreen", "--snapshot", "snap.json", "--smoke", "--dump-sounds", "/tmp/sounds", "--levels", "/tmp/v d/edited-levels.json",
            "--export-icons", "/tmp/icons");
        Assert.Equal("/tmp/v d", o.DataDir);
        Assert.Equal("pt-BR", o.Lang);
        Assert.Equal(-42, o.Seed);
        // WindowSizeGiven is checked with the size, since the numbers alone cannot tell a
        // requested 1280x720 from the default.
        Assert.Equal((1024, 768, true), (o.Width, o.Height, o.WindowSizeGiven));
        Assert.True(o.Fullscreen);
        Assert.Equal("snap.json", o.SnapshotFile);
        Assert.True(o.Smoke);
        Assert.Equal("/tmp/sounds", o.DumpSoundsDir);
        Assert.Equal("/tmp/icons", o.ExportIconsDir);
        Assert.Equal("/tmp/v d/edited-levels.json", o.LevelsFile);
    }

    [Theory]
    [InlineData("10", 10.0)]
    [InlineData("2.5", 2.5)]
    public void BenchTakesSecondsWithAPoint(string value, double seconds) => Assert.Equal(seconds, ok("--bench", value).BenchSeconds);

    [Fact]
    public void BenchStartupTimesOneStartInsteadOfScenes()
    {
        // The same option takes either a number or the word startup; the word sets its own flag
        // and leaves the seconds null, so the two kinds of run stay distinct.
        var o = ok("--bench", "startup");
        Assert.True(o.BenchStartup);
        Assert.Null(o.BenchSeconds);
    }

    /// <summary>
    /// The list is split at commas and the names are trimmed: the space in "wheel, play,stress"
    /// does not become part of the name.
    /// </summary>
    [Theory]
    [InlineData("menu", new[] { "menu" })]
    [InlineData("wheel, play,stress", new[] { "wheel", "play", "stress" })]
    public void BenchScenesAreAListOfKnownScenes(string value, string[] scenes) =>
        Assert.Equal(scenes, ok("--bench", "2", "--bench-scenes", value).BenchScenes);

    /// <summary>
    /// Both ends of the range are allowed, 0 and 1 included.
    /// </summary>
    [Theory]
    [InlineData("0", 0.0)]
    [InlineData("0.25", 0.25)]
    [InlineData("1", 1.0)]
    public void AdFailRateTakesAShareFromZeroToOne(string value, double rate) => Assert.Equal(rate, ok("--ad-fail-rate", value).AdFailRate);

    [Fact]
    public void EditorIsAFlagThatTakesALevelSet()
    {
        var o = ok("--editor", "--levels", "mine.json");
        Assert.True(o.Editor);
        Assert.Equal("mine.json", o.LevelsFile);
    }

    [Fact]
    public void PreviewEffectsIsAFlag() => Assert.True(ok("--preview-effects").PreviewEffects);

    /// <summary>
    /// A repeated option is no error: the 7 replaces the 3 that was read before it.
    /// </summary>
    [Fact]
    public void TheLastOfARepeatedOptionWins() => Assert.Equal(7, ok("--seed", "3", "--seed", "7").Seed);

    [Fact]
    public void HelpIsAFlag() => Assert.True(ok("--help").Help);

    [Fact]
    public void VerboseIsAFlagAndOffByDefault()
    {
        Assert.True(ok("--verbose").Verbose);
        Assert.False(ok().Verbose);
    }

    /// <summary>
    /// Each case gives the full error text first and then the arguments. A following option such as
    /// --smoke does not count as a value, nor does an empty string, while -5 does and is refused by
    /// its range. The seed 99999999999 is beyond 32 bits and is refused rather than wrapped. NaN
    /// needs its own cases because every ordered comparison with it is false. The smoke and bench
    /// clash is reported in either order, for seconds and for startup.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--frobnicate'", "--frobnicate")]
    [InlineData("unexpected argument 'levels.json'", "levels.json")]
    [InlineData("--seed expects a whole number, not 'abc'", "--seed", "abc")]
    [InlineData("--seed expects a whole number, not '1.5'", "--seed", "1.5")]
    [InlineData("--seed expects a whole number, not '99999999999'", "--seed", "99999999999")]
    [InlineData("--seed needs a value (N)", "--seed")]
    [InlineData("--data-dir needs a value (DIR)", "--data-dir", "--smoke")]
    [InlineData("--snapshot needs a value (FILE)", "--snapshot", "")]
    [InlineData("--dump-sounds needs a value (DIR)", "--dump-sounds")]
    [InlineData("--export-icons needs a value (DIR)", "--export-icons")]
    [InlineData("--window expects WIDTHxHEIGHT with sides from 320 to 16384, not '12'", "--window", "12")]
    [InlineData("--window expects WIDTHxHEIGHT with sides from 320 to 16384, not '1280x'", "--window", "1280x")]
    [InlineData("--window expects WIDTHxHEIGHT with sides from 320 to 16384, not '-1280x720'", "--window", "-1280x720")]
    [InlineData("--window expects WIDTHxHEIGHT with sides from 320 to 16384, not '100x100'", "--window", "100x100")]
    [InlineData("--window expects WIDTHxHEIGHT with sides from 320 to 16384, not '1280x720x2'", "--window", "1280x720x2")]
    [InlineData("--bench expects seconds between 0 and 3600, not '0'", "--bench", "0")]
    [InlineData("--bench expects seconds between 0 and 3600, not '-5'", "--bench", "-5")]
    [InlineData("--bench expects seconds between 0 and 3600, not 'ten'", "--bench", "ten")]
    [InlineData("--bench expects seconds between 0 and 3600, not 'nan'", "--bench", "nan")]
    [InlineData("--bench expects seconds between 0 and 3600, not 'NaN'", "--bench", "NaN")]
    [InlineData("--bench expects seconds between 0 and 3600, not 'Infinity'", "--bench", "Infinity")]
    [InlineData("--lang expects a language code such as 'de' or 'en-US', not 'german!'", "--lang", "german!")]
    [InlineData("--ad-fail-rate expects a share from 0 to 1, not '1.5'", "--ad-fail-rate", "1.5")]
    [InlineData("--ad-fail-rate expects a share from 0 to 1, not '-0.1'", "--ad-fail-rate", "-0.1")]
    [InlineData("--ad-fail-rate expects a share from 0 to 1, not 'NaN'", "--ad-fail-rate", "NaN")]
    [InlineData("--ad-fail-rate expects a share from 0 to 1, not 'half'", "--ad-fail-rate", "half")]
    [InlineData("--smoke and --bench cannot run together", "--smoke", "--bench", "5")]
    [InlineData("--smoke and --bench cannot run together", "--bench", "startup", "--smoke")]
    [InlineData("--bench-scenes knows deal, play, wheel, menu, table, stress, not 'shop'", "--bench-scenes", "menu,shop")]
    [InlineData("--bench-scenes needs at least one scene", "--bench-scenes", ",")]
    [InlineData("--editor and --smoke cannot run together", "--editor", "--smoke")]
    [InlineData("--levels needs a value (FILE)", "--levels", "--editor")]
    public void BadCommandLinesAreRefusedWithAReason(string error, params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.False(result.Ok);
        // A refused line gives no options at all, so a caller cannot go on with a half-read set.
        Assert.Null(result.Options);
        // The whole text is compared, so rewording a message in the parser means changing its case
        // here.
        Assert.Equal(error, result.Error);
    }

    [Fact]
    public void UsageListsEveryOption()
    {
        var usage = CommandLine.Usage();
        // The loop reads the parser's own list, so a new option that the usage text leaves out
        // fails without a new test.
        foreach (var o in CommandLine.Options) Assert.Contains(o.Name, usage);
        Assert.Contains("--window WxH", usage);
        Assert.Contains("at least 960x540", usage);
    }

    /// <summary>
    /// Parses a line that must be valid and returns its options; called with no arguments it gives
    /// the defaults.
    /// </summary>
    static AppOptions ok(params string[] args)
    {
        var result = CommandLine.Parse(args);
        // The parser's error is the assertion's message, so a failure says why the line was
        // refused.
        Assert.True(result.Ok, result.Error);
        return result.Options!;
    }
}
