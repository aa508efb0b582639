/*
 * Puts broken, missing or unwritable files into a data folder, starts a host on it and checks the
 * values, the warnings and the files left behind. Three files matter: settings.json, the .bak with
 * the save before it, and a .corrupt copy of whatever could not be used. Values reach the disk
 * when the host steps, so the order is set, step, start again. The static SettingsStore speaks for
 * the host started last. Reads of "coins" pass 5000 as default, so 5000 means that nothing was
 * loaded.
 */
using System.Text;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;

namespace Varnholt.Engine.Tests.Persistence;

/// <summary>Whatever lies in the data folder, the game starts, keeps what can be kept and says what happened.</summary>
[Collection("host")]
public class SettingsRecoveryTests : StoreFolderTests
{
    string main => Folder.File("settings.json");
    string backup => Folder.File("settings.json.bak");

    /// <summary>
    /// Contents that must each be refused as a whole. The integer 3000000000 is valid JSON but lies
    /// above int.MaxValue, 2147483647.
    /// </summary>
    static readonly (string kind, byte[] content)[] brokenContents =
    [
        ("empty", []),
        ("truncated", Encoding.UTF8.GetBytes("{\n  \"ints\": {\n    \"coins\": 12")),
        ("garbage", [0xFF, 0xFE, 0x00, 0x13, 0x37, 0x7B, 0x22]),
        ("an array", Encoding.UTF8.GetBytes("[1, 2, 3]")),
        ("null", Encoding.UTF8.GetBytes("null")),
        ("a text where an integer belongs", Encoding.UTF8.GetBytes("{\"ints\":{\"coins\":\"many\"}}")),
        ("an integer beyond 32 bits", Encoding.UTF8.GetBytes("{\"ints\":{\"coins\":3000000000}}")),
        // These parse, but a store without its sections would start the player over and push the backup out.
        ("an empty object", Encoding.UTF8.GetBytes("{}")),
        ("null sections", Encoding.UTF8.GetBytes("{\"ints\":null,\"texts\":null}")),
        ("a misspelled section", Encoding.UTF8.GetBytes("{\"intz\":{\"coins\":12},\"texts\":{}}")),
    ];

    /// <summary>
    /// Pairs each content with both backup states, so ten contents make twenty cases.
    /// </summary>
    public static TheoryData<string, byte[], bool> BrokenFiles()
    {
        var data = new TheoryData<string, byte[], bool>();
        foreach (var (kind, content) in brokenContents)
        {
            data.Add(kind, content, false);
            data.Add(kind, content, true);
        }
        return data;
    }

    /// <summary>Two saves in a row, so the backup holds 1 coin and the file 2.</summary>
    void saveTwice()
    {
        var h = Start();
        SettingsStore.SetInt("coins", 1);
        // Each value gets a step of its own, so that it becomes a save of its own and the second
        // pushes the first into the backup.
        h.Step();
        SettingsStore.SetInt("coins", 2);
        h.Step();
    }

    void assertSavesCleanlyAgain(int coins)
    {
        var h = Start();
        SettingsStore.SetInt("coins", coins);
        h.Step();
        // A second start reads the value back from disk, so it cannot come from memory. No
        // warnings means that the main file itself is whole again, without help from the backup.
        var restarted = Start();
        Assert.Equal(coins, SettingsStore.GetInt("coins", 5000));
        Assert.Empty(Warnings(restarted));
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_kept_aside_and_the_save_before_or_the_defaults_take_its_place(string kind, byte[] content, bool withBackup)
    {
        if (withBackup) saveTwice();
        // Overwrites the save with 2 coins, so with a backup the best that can come back is 1.
        File.WriteAllBytes(main, content);
        var h = Start();
        Assert.Equal(withBackup ? 1 : 5000, SettingsStore.GetInt("coins", 5000));
        Assert.True(Warnings(h).Any(l => l.Contains("unusable")), $"a file that is {kind} is reported");
        Assert.Equal(withBackup, Warnings(h).Any(l => l.Contains("restored from the backup")));
        // The copy must match byte for byte, so that nothing of the player's data is lost by
        // starting.
        Assert.Equal(content, File.ReadAllBytes(Folder.File("settings.json.corrupt")));
        assertSavesCleanlyAgain(7);
    }

    [Fact]
    public void A_missing_file_with_a_backup_recovers_the_backup()
    {
        saveTwice();
        File.Delete(main);
        var h = Start();
        Assert.Equal(1, SettingsStore.GetInt("coins", 5000));
        Assert.Contains(Warnings(h), l => l.Contains("restored from the backup"));
    }

    [Fact]
    public void A_broken_file_and_a_broken_backup_give_defaults_and_both_are_reported()
    {
        saveTwice();
        // JSON cut off after the colon here and an empty backup below: neither can be used, so two
        // warnings are due.
        File.WriteAllText(main, "{\"ints\":");
        File.WriteAllText(backup, "");
        var h = Start();
        Assert.Equal(5000, SettingsStore.GetInt("coins", 5000));
        Assert.Equal(2, Warnings(h).Count(l => l.Contains("unusable")));
        Assert.True(h.Host.Settings.StartedOver);
        // Both are kept aside, so the saves of the fresh profile write over neither.
        Assert.Equal("{\"ints\":", File.ReadAllText(main + ".corrupt"));
        Assert.Equal("", File.ReadAllText(backup + ".corrupt"));
        assertSavesCleanlyAgain(9);
    }

    [Theory]
    [InlineData("no file", false)]
    [InlineData("a good backup", false)]
    [InlineData("a broken file alone", true)]
    public void Only_saved_settings_that_cannot_be_read_at_all_make_a_fresh_profile(string kind, bool startedOver)
    {
        if (kind == "a good backup") saveTwice();
        // The file is broken in both other cases; with a good backup the progress is restored,
        // which does not count as starting over. An empty folder does not either, as nothing was
        // lost.
        if (kind != "no file") File.WriteAllText(main, "{}");
        var h = Start();
        Assert.Equal(startedOver, h.Host.Settings.StartedOver);
    }

    [Fact]
    public void A_file_with_no_sections_does_not_cost_the_good_backup()
    {
        saveTwice();
        File.WriteAllText(main, "{}");
        var h = Start();
        Assert.Equal(1, SettingsStore.GetInt("coins", 5000));
        // The saves that follow keep building on the restored progress.
        SettingsStore.SetInt("coins", 3);
        // Saves 3 over the restored state; the save of 4 then moves 3 into the backup.
        h.Step();
        SettingsStore.SetInt("coins", 4);
        h.Step();
        Start();
        Assert.Equal(4, SettingsStore.GetInt("coins", 5000));
        // With the main file gone, the next start has to use the backup. Reading 3 there shows
        // that the broken file never took the backup's place.
        File.Delete(main);
        Start();
        Assert.Equal(3, SettingsStore.GetInt("coins", 5000));
    }

    /// <summary>
    /// One null section is accepted as long as the other is there, unlike the file above in which
    /// both are null.
    /// </summary>
    [Theory]
    [InlineData("{\"version\": 3, \"ints\": {\"coins\": 40}, \"texts\": null}")]
    // A later build's section beside both of ours: going back to this build keeps the progress.
    [InlineData("{\"ints\": {\"coins\": 40}, \"texts\": {}, \"floats\": {\"speed\": 1.5}}")]
    public void A_file_with_unknown_members_and_null_sections_still_loads(string json)
    {
        File.WriteAllText(main, json);
        var h = Start();
        Assert.Equal(40, SettingsStore.GetInt("coins", 5000));
        Assert.Equal("", SettingsStore.GetString("hourly_date", ""));
        Assert.Empty(Warnings(h));
    }

    public static TheoryData<string> RefusingFolders => new()
    {
        "the data folder's parent is a file",
        "a folder has the settings file's name",
    };

    // Both refuse writes even to root, who ignores file modes.
    [Theory]
    [MemberData(nameof(RefusingFolders))]
    public void A_folder_that_refuses_the_file_never_stops_the_game(string kind)
    {
        // In the first case the folder cannot be created, because its parent path is a plain file.
        // In the second the folder is fine, but a directory sits where the settings file should
        // go.
        var target = Folder.Path;
        if (kind == "the data folder's parent is a file")
        {
            File.WriteAllText(Folder.File("plain"), "");
            target = Path.Combine(Folder.File("plain"), "Varnholt");
        }
        else Directory.CreateDirectory(main);

        var h = new HeadlessHost(dataFolder: target);
        var refused = new List<string>();
        // Subscribed before the first step, so that the first refusal is heard; the event is not
        // repeated for later ones.
        h.Host.Settings.SaveRefused += refused.Add;
        for (var i = 1; i <= 3; i++)
        {
            SettingsStore.SetInt("coins", i);
            h.Step();
            // The save of this frame has failed, yet the value set is still served from memory.
            Assert.Equal(i, SettingsStore.GetInt("coins", 5000));
        }
        // One more attempt to write, which must not add a second warning.
        h.Host.Settings.Flush();
        Assert.Single(Warnings(h), l => l.Contains("cannot be saved"));
        // Told once, with the folder, for the player to be shown.
        Assert.Equal([target], refused);
        // Only this case has a usable folder in which a temp file could be left over.
        if (kind == "a folder has the settings file's name") Assert.False(File.Exists(main + ".tmp"), "the failed save's temp file is gone");
    }

    [Fact]
    public void A_read_only_folder_still_loads_and_keeps_new_writes_in_memory()
    {
        // Windows has no Unix file modes, and the call below would throw there.
        if (OperatingSystem.IsWindows()) return;
        saveTwice();
        // Read and execute let files be found and opened, but none be created, renamed or deleted.
        File.SetUnixFileMode(Folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var h = Start();
        Assert.Equal(2, SettingsStore.GetInt("coins", 5000));
        for (var i = 3; i <= 5; i++)
        {
            // Three changed values make three save attempts, of which at most one may be reported.
            SettingsStore.SetInt("coins", i);
            h.Step();
            Assert.Equal(i, SettingsStore.GetInt("coins", 5000));
        }
        // Root writes through the mode; then the saves succeed and there is nothing to report.
        var refused = !canCreateFileIn(Folder.Path);
        Assert.Equal(refused ? 1 : 0, Warnings(h).Count(l => l.Contains("cannot be saved")));
    }

    /// <summary>
    /// Finds out by really writing, because the mode bits do not tell what root may do. Only a
    /// denied access counts as a refusal; any other error passes through and fails the test.
    /// </summary>
    static bool canCreateFileIn(string path)
    {
        var probe = Path.Combine(path, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
