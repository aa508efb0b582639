/*
 * Checks that limits set with Settings.Limit are applied when a stored integer is read. The theory
 * writes the settings file by hand before starting a host on it, since the limits concern what an
 * earlier run or an edit may have left there.
 */
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;

namespace Varnholt.Engine.Tests.Persistence;

/// <summary>A stored number beyond its key's limits reads as the nearest limit, never as itself or wrapped.</summary>
[Collection("host")]
public class SettingsLimitsTests : StoreFolderTests
{
    [Theory]
    [InlineData(int.MaxValue, 999_999_999)]
    [InlineData(1_000_000_000, 999_999_999)]
    [InlineData(999_999_999, 999_999_999)]
    [InlineData(0, 0)]
    [InlineData(-7, 0)]
    [InlineData(int.MinValue, 0)]
    public void A_stored_value_reads_within_its_limits(int stored, int read)
    {
        File.WriteAllText(Folder.File("settings.json"), $$"""{ "ints": { "coins": {{stored}} }, "texts": {} }""");
        var h = Start();
        h.Host.Settings.Limit("coins", 0, 999_999_999);
        Assert.Equal(read, SettingsStore.GetInt("coins", 5000));
        // A grant on top of the limit keeps the limit.
        SettingsStore.SetInt("coins", SettingsStore.GetInt("coins", 5000) + 10_000);
        // A stored -7 reads as 0 and ends at 10,000. From the top limit the sum is 1,000,009,999,
        // which still fits an int and is cut back to 999,999,999.
        Assert.Equal(Math.Min(read + 10_000, 999_999_999), SettingsStore.GetInt("coins", 5000));
        // One warning at most, although the key is read several times.
        Assert.Equal(stored == read ? 0 : 1, Warnings(h).Count(l => l.Contains("\"coins\" holds")));
    }

    [Fact]
    public void A_default_and_keys_without_limits_are_read_as_they_are()
    {
        var h = new HeadlessHost();
        h.Host.Settings.Limit("max_level", 1, 999_999);
        // The default lies below the minimum of 1 and is still returned as given: limits apply to
        // stored values only.
        Assert.Equal(-3, SettingsStore.GetInt("max_level", -3));
        SettingsStore.SetInt("other", int.MinValue);
        Assert.Equal(int.MinValue, SettingsStore.GetInt("other", 0));
        SettingsStore.SetInt("max_level", -7);
        Assert.Equal(1, SettingsStore.GetInt("max_level", 1));
        Assert.Empty(Warnings(h));
    }
}
