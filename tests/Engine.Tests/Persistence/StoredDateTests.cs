/*
 * Checks that StoredDate turns a date into text and back without depending on the session culture,
 * and how it treats text it cannot read. The first tests call Format and Parse directly; the last
 * two go through ReadOrStamp, which needs a host because it works on that host's settings.
 * SettingsStore looks at the same settings, so the tests use it to plant or inspect the stored
 * text.
 */
using System.Globalization;
using Varnholt.Engine.Core;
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
        Assert.Equal(new DateTime(2026, 3, 9, 21, 5, 7), StoredDate.Parse(StoredDate.Format(when), culture));
    }

    [Fact]
    public void A_date_is_stored_in_the_round_trip_form_whatever_the_session_culture()
    {
        // The 250 ms are cut before formatting, so the fraction is written as seven zeros.
        var when = new DateTime(2026, 3, 9, 21, 5, 7, 250);
        Assert.Equal("2026-03-09T21:05:07.0000000", StoredDate.Format(when));
        // Some of these cultures default to a calendar other than the Gregorian one, where the
        // year 2026 would mean another date if the culture took part in reading.
        foreach (var name in new[] { "en-US", "de-DE", "ar-SA", "th-TH", "fa-IR" })
            Assert.Equal(new DateTime(2026, 3, 9, 21, 5, 7), StoredDate.Parse(StoredDate.Format(when), CultureInfo.GetCultureInfo(name)));
    }

    // An earlier build wrote the session culture's "G" form; the player's system language has changed since.
    [Theory]
    [InlineData("de-DE", "")]
    [InlineData("de-DE", "en-US")]
    [InlineData("", "de-DE")]
    [InlineData("en-US", "de-DE")]
    [InlineData("tr-TR", "")]
    [InlineData("fr-FR", "en-US")]
    [InlineData("en-US", "en-US")]
    public void A_date_an_earlier_build_wrote_reads_after_the_system_language_changed(string writtenIn, string readIn)
    {
        // Day 28 cannot be a month, so reading day and month in the wrong order fails instead of
        // giving another valid date.
        var when = new DateTime(2026, 1, 28, 21, 5, 7);
        var older = when.ToString("G", CultureInfo.GetCultureInfo(writtenIn));
        Assert.Equal(when, StoredDate.Parse(older, CultureInfo.GetCultureInfo(readIn)));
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
        // The host is reached only through GameHost.Current, so no variable is kept.
        new HeadlessHost();
        var culture = CultureInfo.GetCultureInfo("de-DE");
        var now = new DateTime(2026, 1, 5, 20, 0, 0, 600);
        // The 600 ms are missing from the first answer too, so the first and later readers get
        // equal values.
        Assert.Equal(new DateTime(2026, 1, 5, 20, 0, 0), StoredDate.ReadOrStamp(GameHost.Current.Settings, "hourly_date", now, culture));
        Assert.Equal(StoredDate.Format(now), SettingsStore.GetString("hourly_date", ""));
        Assert.Equal(new DateTime(2026, 1, 5, 20, 0, 0), StoredDate.ReadOrStamp(GameHost.Current.Settings, "hourly_date", now.AddHours(3), culture));
    }

    [Fact]
    public void A_stored_date_that_does_not_parse_reads_as_long_ago_and_stays_as_it_is()
    {
        new HeadlessHost();
        SettingsStore.SetString("daily_date", "garbage");
        // Only a missing key is stamped; unreadable text yields DateTime.MinValue and is not
        // overwritten.
        Assert.Equal(DateTime.MinValue, StoredDate.ReadOrStamp(GameHost.Current.Settings, "daily_date", new DateTime(2026, 1, 5), CultureInfo.GetCultureInfo("en-US")));
        Assert.Equal("garbage", SettingsStore.GetString("daily_date", ""));
    }
}
