using System.Globalization;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;

namespace Varnholt.Engine.Tests.Persistence;

[Collection("host")]
public class StoredDateTests
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("ja-JP")]
    [InlineData("fr-FR")]
    public void A_date_comes_back_from_its_text_to_the_whole_second(string name)
    {
        var culture = CultureInfo.GetCultureInfo(name);
        var when = new DateTime(2026, 3, 9, 21, 5, 7, 250);
        Assert.Equal(new DateTime(2026, 3, 9, 21, 5, 7), StoredDate.Parse(StoredDate.Format(when, culture), culture));
    }

    [Theory]
    [InlineData("en-US", "")]
    [InlineData("en-US", "not a date")]
    [InlineData("en-US", "13/45/2026 99:00:00")]
    [InlineData("de-DE", "2026-13-45")]
    [InlineData("tr-TR", "\u0000\uFFFF")]
    public void A_text_that_does_not_parse_is_the_earliest_date(string name, string text)
    {
        Assert.Equal(DateTime.MinValue, StoredDate.Parse(text, CultureInfo.GetCultureInfo(name)));
    }

    [Fact]
    public void The_first_reader_of_a_date_key_stamps_it_with_now_and_later_readers_see_that_stamp()
    {
        new HeadlessHost();
        var culture = CultureInfo.GetCultureInfo("de-DE");
        var now = new DateTime(2026, 1, 5, 20, 0, 0, 600);
        Assert.Equal(new DateTime(2026, 1, 5, 20, 0, 0), StoredDate.ReadOrStamp("hourly_date", now, culture));
        Assert.Equal(StoredDate.Format(now, culture), SettingsStore.GetString("hourly_date", ""));
        Assert.Equal(new DateTime(2026, 1, 5, 20, 0, 0), StoredDate.ReadOrStamp("hourly_date", now.AddHours(3), culture));
    }

    [Fact]
    public void A_stored_date_that_does_not_parse_reads_as_long_ago_and_stays_as_it_is()
    {
        new HeadlessHost();
        SettingsStore.SetString("daily_date", "garbage");
        Assert.Equal(DateTime.MinValue, StoredDate.ReadOrStamp("daily_date", new DateTime(2026, 1, 5), CultureInfo.GetCultureInfo("en-US")));
        Assert.Equal("garbage", SettingsStore.GetString("daily_date", ""));
    }
}
