/*
 * Runs the generate command over an existing level file and checks, level by level, which texts
 * survive and which are replaced. The file given by --out is both the source of the kept levels
 * and the place the result is written, so the tests hold the old text in memory before running.
 * Comparison is on raw JSON text, not on parsed layouts. Bad choices must end with exit code 2.
 */
using System.Text.Json;
using Varnholt.Game.Levels;
using Varnholt.LevelForge.Commands;
using Varnholt.LevelForge.Generation;

namespace Varnholt.LevelForge.Tests;

/// <summary>Making part of the set again: the levels it does not make keep the file's text, the rest are made afresh.</summary>
public class GenerateCommandTests
{
    /// <summary>
    /// Levels count from 0, so 12 is the last of 13 and starting there makes one level.
    /// </summary>
    const int Levels = 13, From = 12;

    static string one(LevelConstructSet layout) => LevelSetFile.Serialize(new GameConstructSet { LevelSets = new() { layout } });

    static List<string> levelTexts(string json)
    {
        using var doc = JsonDocument.Parse(json);
        // GetRawText gives the text as written, spaces and 3.0 included. ToList has to run before
        // the document is disposed.
        return doc.RootElement.GetProperty("levels").EnumerateArray().Select(e => e.GetRawText()).ToList();
    }

    /// <summary>
    /// A level is made when it is at or past from and its remainder by every is listed in at. For
    /// 5, 6, "1,0": 6 and 12 leave 0, 7 leaves 1, and level 0 comes before 5.
    /// </summary>
    [Theory]
    [InlineData(From, 1, "0", new[] { 12 })]
    [InlineData(0, 6, "0", new[] { 0, 6, 12 })]
    [InlineData(5, 6, "0", new[] { 6, 12 })]
    [InlineData(5, 6, "1,0", new[] { 6, 7, 12 })]
    public void Keeps_the_text_of_the_levels_it_does_not_make_and_makes_the_rest_afresh(int from, int every, string at, int[] made)
    {
        var path = Path.Combine(Path.GetTempPath(), $"levelforge-from-{Guid.NewGuid():N}.json");
        // A set whose every level is the same small pile, written as the serializer would not write it (spaced,
        // a number with a trailing zero): a kept level read and written again would not come out the same.
        var pile = Layouts.Of(Layouts.Pile(5).ToArray());
        pile.RemainingCard = 20;
        // The second Replace hits the pile's first slot, which lies at (0, 3, 0).
        var text = LevelSetFile.Serialize(new GameConstructSet { LevelSets = Enumerable.Repeat<LevelConstructSet?>(pile, Levels).ToList() })
            .Replace(",\"", ", \"").Replace("[0,3,0]", "[0,3.0,0]");
        File.WriteAllText(path, text);
        try
        {
            Assert.Equal(0, GenerateCommand.Run(new[] { "--levels", $"{Levels}", "--from", $"{from}", "--every", $"{every}", "--at", at, "--out", path }));
            var before = levelTexts(text);
            var after = levelTexts(File.ReadAllText(path));
            // The command is given no seed, so its levels must match those built from
            // ForgeSettings.Seed for the same set size.
            var fresh = new SetGenerator(ForgeSettings.Seed, Levels);
            for (var level = 0; level < Levels; level++)
            {
                var expected = made.Contains(level) ? levelTexts(one(fresh.Build(level).Layout))[0] : before[level];
                Assert.True(expected == after[level], $"level {level}");
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Refuses_to_keep_levels_from_a_file_that_is_missing_or_of_another_size_and_a_choice_it_cannot_make()
    {
        var missing = Path.Combine(Path.GetTempPath(), $"levelforge-none-{Guid.NewGuid():N}.json");
        Assert.Equal(2, GenerateCommand.Run(new[] { "--levels", $"{Levels}", "--from", $"{From}", "--out", missing }));
        // Taking every tenth level also leaves levels to keep, so the missing file matters here
        // without --from.
        Assert.Equal(2, GenerateCommand.Run(new[] { "--levels", $"{Levels}", "--every", "10", "--out", missing }));
        // For tens a place must be a number from 0 to 9; an empty list is refused as well.
        foreach (var at in new[] { "10", "-1", "0,x", "" })
            Assert.Equal(2, GenerateCommand.Run(new[] { "--levels", $"{Levels}", "--every", "10", "--at", at, "--out", missing }));
        Assert.Equal(2, GenerateCommand.Run(new[] { "--levels", $"{Levels}", "--workers", "0", "--out", missing }));
        Assert.False(File.Exists(missing));
        var shorter = Path.Combine(Path.GetTempPath(), $"levelforge-short-{Guid.NewGuid():N}.json");
        // One level, where the command is asked for 13.
        File.WriteAllText(shorter, LevelSetFile.Serialize(new GameConstructSet { LevelSets = new() { Layouts.Of(Layouts.Pile(3).ToArray()) } }));
        try
        {
            Assert.Equal(2, GenerateCommand.Run(new[] { "--levels", $"{Levels}", "--from", $"{From}", "--out", shorter }));
        }
        finally
        {
            File.Delete(shorter);
        }
    }
}
