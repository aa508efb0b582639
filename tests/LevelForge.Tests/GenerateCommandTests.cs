using Varnholt.Game.Levels;
using Varnholt.LevelForge.Commands;
using Varnholt.LevelForge.Generation;

namespace Varnholt.LevelForge.Tests;

/// <summary>Making part of the set again: the levels it does not make stay as the file has them, the rest are made afresh.</summary>
public class GenerateCommandTests
{
    const int Levels = 13, From = 12;

    static string one(LevelConstructSet layout) => LevelSetFile.Serialize(new GameConstructSet { LevelSets = new() { layout } });

    [Theory]
    [InlineData(From, 1)]
    [InlineData(0, 6)]
    [InlineData(5, 6)]
    public void Keeps_the_levels_it_does_not_make_and_makes_the_rest_afresh(int from, int every)
    {
        var path = Path.Combine(Path.GetTempPath(), $"levelforge-from-{Guid.NewGuid():N}.json");
        // A set whose every level is the same small pile: whatever the command makes afresh differs from it.
        var pile = Layouts.Of(Layouts.Pile(5).ToArray());
        pile.RemainingCard = 20;
        File.WriteAllText(path, LevelSetFile.Serialize(new GameConstructSet { LevelSets = Enumerable.Repeat<LevelConstructSet?>(pile, Levels).ToList() }));
        try
        {
            Assert.Equal(0, GenerateCommand.Run(new[] { "--levels", $"{Levels}", "--from", $"{from}", "--every", $"{every}", "--out", path }));
            var made = LevelSetFile.Load(path);
            var fresh = new SetGenerator(ForgeSettings.Seed, Levels);
            for (var level = 0; level < Levels; level++)
            {
                var expected = level < from || level % every != 0 ? pile : LevelSetFile.Parse(one(fresh.Build(level).Layout), "fresh").LevelSets![0]!;
                Assert.True(one(expected) == one(made.LevelSets![level]!), $"level {level}");
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Refuses_to_keep_levels_from_a_file_that_is_missing_or_of_another_size()
    {
        var missing = Path.Combine(Path.GetTempPath(), $"levelforge-none-{Guid.NewGuid():N}.json");
        Assert.Equal(2, GenerateCommand.Run(new[] { "--levels", $"{Levels}", "--from", $"{From}", "--out", missing }));
        Assert.Equal(2, GenerateCommand.Run(new[] { "--levels", $"{Levels}", "--every", "10", "--out", missing }));
        Assert.False(File.Exists(missing));
        var shorter = Path.Combine(Path.GetTempPath(), $"levelforge-short-{Guid.NewGuid():N}.json");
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
