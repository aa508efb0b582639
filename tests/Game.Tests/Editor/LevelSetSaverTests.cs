/*
 * Saves level sets through LevelSetSaver and checks what ends up on disk: Write returns null when
 * the file was written and a fault text when it was not. Every test instance works in a temp
 * folder with its own GUID, which is not created up front and is deleted in Dispose.
 */
using Varnholt.Game.Editor;
using Varnholt.Game.Levels;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Editor;

public sealed class LevelSetSaverTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "saver-tests-" + Guid.NewGuid().ToString("N"));
    string file => Path.Combine(folder, "edited-levels.json");

    /// <summary>
    /// Evaluated at each read, so the comparison after loading goes by serialized content and not
    /// by instance.
    /// </summary>
    static GameConstructSet playable => Set(Row(-1, -1, 0, 0), Row(24, -1, 0, 113, 0));

    [Fact]
    public void A_good_set_replaces_the_file_whole_and_loads_as_it_was_saved()
    {
        var saver = new LevelSetSaver(file, null);
        // The folder does not exist yet, so the first write has to create it; the second then
        // replaces a longer-lived file.
        Assert.Null(saver.Write(Set(Row(-1, -1, 0))));
        Assert.Null(saver.Write(playable));
        var loaded = LevelSetFile.Load(file);
        Assert.Equal(LevelSetFile.Serialize(playable), LevelSetFile.Serialize(loaded));
        // The saved file must be alone in the folder, with no temporary or backup file left beside
        // it.
        Assert.Equal([file], Directory.GetFiles(folder));
    }

    [Fact]
    public void A_set_the_game_could_not_play_is_not_written_and_the_old_file_stays()
    {
        var saver = new LevelSetSaver(file, null);
        saver.Write(playable);
        var before = File.ReadAllText(file);
        // Layout 0 is good and layout 1 has an empty slot list: one bad layout refuses the whole
        // set.
        var fault = saver.Write(Set(Row(-1, -1, 0), new LevelConstructSet { CardData = new() }));
        Assert.Contains("layout 1: has no card slots", fault);
        Assert.Equal(before, File.ReadAllText(file));
    }

    [Fact]
    public void A_stock_no_deal_can_lay_out_is_not_written()
    {
        var saver = new LevelSetSaver(file, null);
        var huge = Set(Row(-1, -1, 0));
        huge.LevelSets![0]!.RemainingCard = 1_000_000;
        Assert.Contains("layout 0: remaining_card 1000000 is not from -1 to 104", saver.Write(huge));
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void The_shipped_set_is_never_written_over()
    {
        // The extra "." makes the two paths differ as text though they name the same file, so
        // plain string comparison would miss the match.
        var fault = new LevelSetSaver(file, Path.Combine(folder, ".", "edited-levels.json")).Write(playable);
        Assert.Contains("shipped with the game", fault);
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void A_folder_that_cannot_take_the_file_is_reported()
    {
        Directory.CreateDirectory(folder);
        // "taken" is a file, so no folder can be made at that path; the failure must come back as
        // text, not as an exception.
        File.WriteAllText(Path.Combine(folder, "taken"), "");
        var fault = new LevelSetSaver(Path.Combine(folder, "taken", "levels.json"), null).Write(playable);
        Assert.Contains("cannot be written", fault);
    }

    public void Dispose()
    {
        // Refused writes may leave no folder behind, and deleting a missing one would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
