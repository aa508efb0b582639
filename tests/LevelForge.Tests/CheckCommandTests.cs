/*
 * Runs the check command on small level files and looks at its exit code: 0 for a set that can be
 * played, 1 for a broken, unplayable or missing file. The check helper carries JSON text through a
 * temporary file, and setOf makes that text from slots.
 */
using Varnholt.Game.Levels;
using Varnholt.LevelForge.Commands;
using static Varnholt.LevelForge.Tests.Layouts;

namespace Varnholt.LevelForge.Tests;

public class CheckCommandTests
{
    static int check(string json)
    {
        // A fresh GUID keeps tests running at the same time off each other's file.
        var path = Path.Combine(Path.GetTempPath(), $"levelforge-check-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, json);
        try
        {
            return CheckCommand.Run(new[] { path });
        }
        finally
        {
            File.Delete(path);
        }
    }

    static string setOf(params CardData[] slots) =>
        LevelSetFile.Serialize(new GameConstructSet { LevelSets = new() { Layouts.Of(slots) } });

    [Fact]
    public void A_playable_set_passes()
    {
        Assert.Equal(0, check(setOf(Slot(0, 0, 1), Slot(1, 1, 2))));
    }

    /// <summary>
    /// In turn: JSON cut short, a set with no levels, and text where a coordinate needs a number.
    /// </summary>
    [Theory]
    [InlineData("{ \"levels\": [ ")]
    [InlineData("{ \"levels\": [] }")]
    [InlineData("{ \"levels\": [ { \"cardData\": [ { \"position\": [0, \"x\", 0] } ] } ] }")]
    public void A_broken_file_fails(string json)
    {
        Assert.Equal(1, check(json));
    }

    [Fact]
    public void A_layout_the_table_cannot_play_fails()
    {
        // Two overlapping cards share order 3; then a card's centre lies inside the table but its
        // edge does not.
        Assert.Equal(1, check(setOf(Slot(0, 0, 3), Slot(1, 1, 3))));
        Assert.Equal(1, check(setOf(Slot(11.5f, 0, 1))));
    }

    [Fact]
    public void A_missing_file_fails()
    {
        Assert.Equal(1, CheckCommand.Run(new[] { Path.Combine(Path.GetTempPath(), "levelforge-no-such-file.json") }));
    }
}
