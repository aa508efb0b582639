/*
 * Turns the argument array into a filled AppOptions or a single error text. Parse walks the
 * arguments from left to right, looks each one up in the Options table and hands its value to that
 * entry's Apply, which checks it and writes it into the AppOptions being built. The first error
 * text ends the walk; options that exclude each other are compared after it. Usage lays out the
 * same table as help text, so parser and help cannot drift apart. File and folder values are
 * stored as typed, without a look at the disk.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Varnholt.Engine.Raylib;

namespace Varnholt.App.Cli;

/// <summary>
/// The command line of the game. Options live in one table so a new one is a single entry;
/// the parser itself is pure, so the app only decides what to do with its result.
/// </summary>
public static partial class CommandLine
{
    /// <summary>
    /// Differs from the 1 and 3 that GameApp.Run returns for a failed run and a data folder already
    /// in use.
    /// </summary>
    public const int UsageExitCode = 2;
    /// <summary>
    /// Only the limit for parsing: a side that passes here but lies below the DesktopOptions
    /// minimum is accepted, and GameApp logs a warning that the window opens larger.
    /// </summary>
    const int MinWindowSide = 320;
    const int MaxWindowSide = 16384;
    const double MaxBenchSeconds = 3600;
    /// <summary>The scenes of the benchmark, in the order it runs them.</summary>
    public static readonly IReadOnlyList<string> BenchScenes = ["deal", "play", "wheel", "menu", "table", "stress"];

    /// <summary>
    /// Must stay below BenchScenes: static fields are initialised in textual order, and the
    /// --bench-scenes help joins that list while this table is built, so a list that is still null
    /// would throw. The order here is also the order of the help text.
    /// </summary>
    public static readonly IReadOnlyList<OptionEntry> Options =
    [
        new("--data-dir", "DIR", "folder for saves, logs and snapshots (default: the user's data folder)", (o, v) =>
        {
            o.DataDir = v;
            return null;
        }),
        new("--lang", "CODE", "language to use instead of the system's, e.g. de or en-US", (o, v) =>
        {
            if (!languageCode().IsMatch(v)) return $"--lang expects a language code such as 'de' or 'en-US', not '{v}'";
            o.Lang = v;
            return null;
        }),
        new("--seed", "N", "seed of the random source, for a repeatable run", (o, v) =>
        {
            // A leading minus is fine, but spaces, thousands separators and numbers outside the
            // int range are refused.
            if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                return $"--seed expects a whole number, not '{v}'";
            o.Seed = seed;
            return null;
        }),
        new("--window", "WxH",
            $"window size at 100% display scale, e.g. 1280x720 (default: as it was last closed); at least {DesktopOptions.MinWidth}x{DesktopOptions.MinHeight}, a smaller side opens at that",
            parseWindow),
        OptionEntry.Flag("--fullscreen", "start in full screen", o => o.Fullscreen = true),
        new("--bench", "SECONDS", "run the bench scenes uncapped for SECONDS each and print their figures; 'startup' times one start to the menu", (o, v) =>
        {
            if (v == "startup")
            {
                // BenchSeconds stays null here, so GameApp takes the ordinary window path and the
                // startup timer ends the run.
                o.BenchStartup = true;
                return null;
            }
            // "NaN" parses as a number, and every comparison with it is false: only a test that it passes can refuse it.
            if (!double.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) || !(s > 0 && s <= MaxBenchSeconds))
                return $"--bench expects seconds between 0 and {MaxBenchSeconds}, not '{v}'";
            // 0.5 and 3600 get here; 0, a signed number and "1e3" do not, as neither sign nor
            // exponent is allowed.
            o.BenchSeconds = s;
            return null;
        }),
        new("--bench-scenes", "LIST", $"the scenes --bench runs, comma-separated from {string.Join(",", BenchScenes)} (default all)", (o, v) =>
        {
            // Stray commas and spaces are dropped, so "deal, ,play" gives deal and play, while ","
            // alone gives an empty list and is refused below.
            var names = v.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            foreach (var n in names)
                if (!BenchScenes.Contains(n)) return $"--bench-scenes knows {string.Join(", ", BenchScenes)}, not '{n}'";
            o.BenchScenes = names.Length > 0 ? names : null;
            return names.Length > 0 ? null : "--bench-scenes needs at least one scene";
        }),
        OptionEntry.Flag("--smoke", "play level 1 from the loading bar back to the menu, save screenshots and a snapshot, exit", o => o.Smoke = true),
        new("--snapshot", "FILE", "keep FILE up to date with a JSON snapshot of the live scene", (o, v) =>
        {
            o.SnapshotFile = v;
            return null;
        }),
        new("--dump-sounds", "DIR", "write every sound and music loop as a WAV file into DIR and exit (no window)", (o, v) =>
        {
            o.DumpSoundsDir = v;
            return null;
        }),
        new("--export-icons", "DIR", "write the game's icon into DIR as PNG files, an .ico and an .icns, and exit (for packaging)", (o, v) =>
        {
            o.ExportIconsDir = v;
            return null;
        }),
        new("--ad-fail-rate", "RATE", "share of advertisement loads that find nothing, from 0 to 1 (default 0)", (o, v) =>
        {
            // The range test is negated for the same reason as in --bench: NaN must fail it. Both
            // 0 and 1 are accepted.
            if (!double.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var rate) || !(rate >= 0 && rate <= 1))
                return $"--ad-fail-rate expects a share from 0 to 1, not '{v}'";
            o.AdFailRate = rate;
            return null;
        }),
        OptionEntry.Flag("--preview-effects", "open a developer's scene of the advertisements, coin fly-in, confetti and rate prompt (settings are not saved)",
            o => o.PreviewEffects = true),
        new("--levels", "FILE", "play (or edit) the level set in FILE instead of the shipped one", (o, v) =>
        {
            o.LevelsFile = v;
            return null;
        }),
        OptionEntry.Flag("--editor", "open the level editor; it saves the edited set to edited-levels.json in the data folder", o => o.Editor = true),
        OptionEntry.Flag("--verbose", "show every log line on the terminal, not only warnings and errors (the log file always keeps them all)",
            o => o.Verbose = true),
        OptionEntry.Flag("--help", "show this help", o => o.Help = true),
    ];

    /// <summary>
    /// On failure the half-filled options are dropped and only the error is returned. An option
    /// given twice is applied twice, so the later value wins.
    /// </summary>
    public static ParseResult Parse(string[] args)
    {
        var result = new AppOptions();
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            OptionEntry? option = null;
            // Names match whole and case-sensitively, so "--seed=5" is an unknown option; the
            // value has to be the next argument.
            foreach (var o in Options)
                if (o.Name == arg) option = o;
            if (option == null)
                return fail(arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            var value = "";
            if (option.TakesValue)
            {
                // An option name in the value's place means the value was forgotten.
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
                    return fail($"{option.Name} needs a value ({option.ValueName})");
                // Stepping i here keeps the loop from reading the value as an option. Only a
                // double dash is turned away above, so "--seed -5" works.
                value = args[++i];
            }
            if (option.Apply(result, value) is { } error) return fail(error);
        }
        // Checked after the loop so that the order of the options does not matter.
        if (result.Smoke && (result.BenchSeconds != null || result.BenchStartup)) return fail("--smoke and --bench cannot run together");
        if (result.Editor && result.Smoke) return fail("--editor and --smoke cannot run together");
        return new ParseResult(result, null);
    }

    public static string Usage()
    {
        var text = new StringBuilder("usage: Varnholt [options]\n\noptions:\n");
        var width = 0;
        // The first pass finds the widest left column, the second pads to it. "--bench-scenes
        // LIST" has 19 characters, so with the indent of 2 and the gap of 2 each help text starts
        // after 23.
        foreach (var o in Options) width = Math.Max(width, left(o).Length);
        foreach (var o in Options) text.Append("  ").Append(left(o).PadRight(width + 2)).Append(o.Help).Append('\n');
        return text.ToString();
    }

    static string left(OptionEntry o) => o.TakesValue ? $"{o.Name} {o.ValueName}" : o.Name;

    static ParseResult fail(string error) => new(null, error);

    static string? parseWindow(AppOptions o, string v)
    {
        // "1280x720" splits into two parts; "1280" and "1x2x3" do not and are refused.
        var parts = v.Split('x', 'X');
        if (parts.Length != 2 || !side(parts[0], out var w) || !side(parts[1], out var h))
            return $"--window expects WIDTHxHEIGHT with sides from {MinWindowSide} to {MaxWindowSide}, not '{v}'";
        o.Width = w;
        o.Height = h;
        // Set even when the size equals the defaults, as the numbers alone cannot show that the
        // player asked for them.
        o.WindowSizeGiven = true;
        return null;
    }

    /// <summary>
    /// Digits only: "+800", " 800" and a number too large for int all fail to parse before the
    /// range is tested.
    /// </summary>
    static bool side(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side >= MinWindowSide && side <= MaxWindowSide;

    /// <summary>
    /// Two or three letters, then any number of hyphenated groups of 2 to 8 letters or digits:
    /// "zh-Hant-TW" passes, "en_US" and "english" do not. Only the form is checked, not whether the
    /// game has that language.
    /// </summary>
    [GeneratedRegex("^[A-Za-z]{2,3}(-[A-Za-z0-9]{2,8})*$")]
    private static partial Regex languageCode();
}
