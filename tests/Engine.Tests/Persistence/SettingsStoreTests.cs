/*
 * Checks how values written through the static SettingsStore reach the settings file and come
 * back. Each test calls Start() for a host on the test's own folder, and the static calls then act
 * on the host started last, so a second Start() stands for a restart. Writes stay in memory until
 * a Step ends the frame or Flush is called. onDisk() reads the file through a separate
 * SettingsFile, past the running host's memory.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;

namespace Varnholt.Engine.Tests.Persistence;

[Collection("host")]
public class SettingsStoreTests : StoreFolderTests
{
    [Fact]
    public void Values_survive_a_restart_on_the_same_folder()
    {
        var first = Start();
        SettingsStore.SetInt("coins", 12345);
        SettingsStore.SetInt("number_of_fails", -3);
        SettingsStore.SetInt("max", int.MaxValue);
        SettingsStore.SetInt("min", int.MinValue);
        SettingsStore.SetString("hourly_date", "05.01.2026 13:00:00");
        SettingsStore.SetString("unicode", "İstanbul \"çay\" \\ 日本");
        // Ending the frame is what saves the writes; without it the second host would find nothing
        // in the folder.
        first.Step();

        var second = Start();
        Assert.Equal(12345, SettingsStore.GetInt("coins", 5000));
        Assert.Equal(-3, SettingsStore.GetInt("number_of_fails"));
        Assert.Equal(int.MaxValue, SettingsStore.GetInt("max"));
        Assert.Equal(int.MinValue, SettingsStore.GetInt("min"));
        Assert.Equal("05.01.2026 13:00:00", SettingsStore.GetString("hourly_date", ""));
        Assert.Equal("İstanbul \"çay\" \\ 日本", SettingsStore.GetString("unicode", ""));
        Assert.Empty(Warnings(first));
        Assert.Empty(Warnings(second));
    }

    [Fact]
    public void Defaults_belong_to_the_read_until_the_key_is_written()
    {
        Start();
        Assert.Equal(5000, SettingsStore.GetInt("coins", 5000));
        Assert.Equal(900, SettingsStore.GetInt("coins", 900));
        // The defaults given to the two reads above were not stored, so a read that names none
        // gets 0.
        Assert.Equal(0, SettingsStore.GetInt("coins"));
        Assert.Equal("", SettingsStore.GetString("hourly_date", ""));

        // A stored 0 counts as present, so the defaults 5000 and 900 no longer apply.
        SettingsStore.SetInt("coins", 0);
        Assert.Equal(0, SettingsStore.GetInt("coins", 5000));
        Assert.Equal(0, SettingsStore.GetInt("coins", 900));
    }

    [Fact]
    public void A_key_holds_one_value_so_writing_the_other_type_replaces_it()
    {
        var h = Start();
        SettingsStore.SetInt("key", 7);
        SettingsStore.SetString("key", "seven");
        // A value of the other type reads like a missing key and yields the caller's default.
        Assert.Equal(-1, SettingsStore.GetInt("key", -1));
        Assert.Equal("seven", SettingsStore.GetString("key", ""));
        SettingsStore.SetInt("key", 8);
        Assert.Equal("", SettingsStore.GetString("key", ""));
        h.Step();

        Start();
        Assert.Equal(8, SettingsStore.GetInt("key"));
        Assert.Equal("", SettingsStore.GetString("key", ""));
    }

    [Fact]
    public void A_write_reaches_the_disk_when_its_frame_ends_and_not_before()
    {
        var h = Start();
        var path = h.Host.Settings.Path!;
        SettingsStore.SetInt("coins", 1);
        Assert.False(File.Exists(path));
        h.Step();
        Assert.Equal(1, onDisk().GetInt("coins"));

        SettingsStore.SetInt("coins", 2);
        Assert.Equal(1, onDisk().GetInt("coins"));
        h.Step();
        Assert.Equal(2, onDisk().GetInt("coins"));
    }

    [Fact]
    public void A_frame_without_writes_leaves_the_disk_alone()
    {
        var h = Start();
        SettingsStore.SetInt("coins", 1);
        h.Step();
        File.Delete(h.Host.Settings.Path!);
        // Writing the value the key already holds must not count as a change. With the file
        // deleted, a save in the next three frames would show by creating it again.
        SettingsStore.SetInt("coins", 1);
        h.Step(3);
        Assert.False(File.Exists(h.Host.Settings.Path));
    }

    [Fact]
    public void Flush_at_exit_saves_writes_made_after_the_last_frame()
    {
        var h = Start();
        SettingsStore.SetString("hourly_date", "soon");
        h.Host.Settings.Flush();
        Assert.Equal("soon", onDisk().GetString("hourly_date", ""));
    }

    SettingsFile onDisk() => new(Folder.Path, new Log(_ => { }));
}
