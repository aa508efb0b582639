/*
 * Checks that SettingsDisk flushes its folder as the last part of a save, and that
 * FolderSync.Flush works on a real folder. The first two tests hand the disk a callback in place
 * of the system flush; its result tells the disk whether the flush worked.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;

namespace Varnholt.Engine.Tests.Persistence;

/// <summary>A save is only whole once the folder that holds its rename has been flushed too.</summary>
public class FolderSyncTests : StoreFolderTests
{
    [Fact]
    public void Every_save_flushes_its_folder_after_the_rename_has_put_the_new_file_in_place()
    {
        var seen = new List<string>();
        var disk = new SettingsDisk(Folder.Path, new Log(_ => { }), f =>
        {
            // Reads the file under its final name at the moment of the flush. Flushing before the
            // rename would find no file on the first save and throw.
            seen.Add(f + ": " + File.ReadAllText(Path.Combine(f, SettingsDisk.FileName)).Contains("\"coins\": 7"));
            return true;
        });
        Assert.True(disk.Save(new SettingsData { Ints = new() { ["coins"] = 7 }, Texts = new() }));
        Assert.True(disk.Save(new SettingsData { Ints = new() { ["coins"] = 7 }, Texts = new() }));
        Assert.Equal([Folder.Path + ": True", Folder.Path + ": True"], seen);
    }

    [Fact]
    public void A_folder_that_cannot_be_flushed_is_logged_once_and_the_save_stands()
    {
        var lines = new List<string>();
        var disk = new SettingsDisk(Folder.Path, new Log(lines.Add), _ => false);
        Assert.True(disk.Save(new SettingsData { Ints = new(), Texts = new() }));
        Assert.True(disk.Save(new SettingsData { Ints = new(), Texts = new() }));
        // Both saves failed to flush, yet there is one line and both returned true.
        Assert.Single(lines, l => l.Contains("could not be flushed"));
        Assert.True(File.Exists(disk.MainPath));
    }

    [Fact]
    public void The_system_flushes_a_real_folder_and_refuses_a_missing_one()
    {
        Assert.True(FolderSync.Flush(Folder.Path));
        if (OperatingSystem.IsLinux()) Assert.False(FolderSync.Flush(Folder.File("missing")));
    }
}
