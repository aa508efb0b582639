/*
 * Covers desktop reminders from the stored schedule to what the player sees. DesktopNotifications
 * keeps the schedule and saves it through NotificationScheduleFile, so a second instance over the
 * same folder plays the part of the next run of the game. DesktopNotifier hands a title and a text
 * to an external program, and NotificationToasts shows due reminders inside a running scene. Times
 * are passed in or come from the headless clock, so nothing waits for real time. Messages of the
 * log are collected in a list, where the tests count them.
 */
using Varnholt.App.Services;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Services;

namespace Varnholt.App.Tests.Notifications;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters for tests
/// that drive a host.
/// </summary>
[Collection("host")]
public sealed class DesktopNotificationsTests : IDisposable
{
    static readonly DateTime start = new(2026, 3, 10, 20, 0, 0);
    readonly string folder = Directory.CreateTempSubdirectory("varnholt-schedule-").FullName;
    readonly List<string> lines = new();
    readonly Log log;

    public DesktopNotificationsTests() => log = new Log(lines.Add);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Every call reads the folder afresh, so state that survives from one call to the next must
    /// have been saved there.
    /// </summary>
    DesktopNotifications open(DateTime now) => new(new NotificationScheduleFile(folder, log), now, log);

    /// <summary>
    /// Equal arguments build equal notifications, which lets a test compare a reloaded one with a
    /// fresh call.
    /// </summary>
    static LocalNotification at(DateTime when, string title = "Your daily reward is ready") =>
        new(title, "Come And Claim Your Prize!", when, "daily.channel", "small_icon", "large_icon");

    static readonly NotificationChannel daily = new("daily.channel", "Daily Reward Reminder", "Daily Reward Reminder", 3, false, false, false, false, 0);

    [Fact]
    public void The_schedule_outlives_the_run_and_what_came_due_while_the_game_was_closed_is_dropped()
    {
        var first = open(start);
        first.RegisterChannel(daily);
        var soon = first.Schedule(at(start.AddHours(1), "soon"));
        var later = first.Schedule(at(start.AddDays(2), "later"));
        Assert.NotEqual(soon, later);

        // One day on, the reminder set for one hour after the start is past and is dropped on
        // loading, while the one for two days remains.
        var next = open(start.AddDays(1));
        var left = Assert.Single(next.Scheduled);
        Assert.Equal(later, left.Id);
        Assert.Equal(at(start.AddDays(2), "later"), left.Notification);
        Assert.Equal([daily], next.Channels);
        Assert.Contains(lines, l => l.Contains("came due while the game was closed"));
        // Ids go on rising across runs, so a new reminder cannot take the id of one that was
        // loaded.
        Assert.True(next.Schedule(at(start.AddDays(3))) > later);
    }

    [Fact]
    public void Cancelling_empties_the_schedule_for_the_next_run_too()
    {
        var run = open(start);
        run.Schedule(at(start.AddDays(1)));
        run.CancelAllScheduled();
        Assert.Empty(open(start).Scheduled);
    }

    [Fact]
    public void Due_notifications_are_taken_out_once_in_order_of_their_times()
    {
        var run = open(start);
        // Scheduled out of order on purpose: the 10-minute reminder goes in before the 5-minute
        // one, and TakeDue must sort them by time.
        run.Schedule(at(start.AddMinutes(10), "second"));
        run.Schedule(at(start.AddMinutes(5), "first"));
        run.Schedule(at(start.AddHours(1), "third"));
        Assert.False(run.AnyDue(start.AddMinutes(4)));
        Assert.Empty(run.TakeDue(start.AddMinutes(4)));
        // A reminder is due at its exact time, not only after it: nothing at 4 minutes, one at 5.
        Assert.True(run.AnyDue(start.AddMinutes(5)));
        Assert.Equal(["first", "second"], run.TakeDue(start.AddMinutes(10)).Select(n => n.Title));
        Assert.False(run.AnyDue(start.AddMinutes(30)));
        Assert.Empty(run.TakeDue(start.AddMinutes(30)));
        // Taking the two due reminders also changed the saved schedule; a new run at the start
        // time would otherwise still list them, as none of them would be past yet.
        Assert.Equal("third", Assert.Single(open(start).Scheduled).Notification.Title);
    }

    /// <summary>
    /// Three ways to be unreadable: broken syntax, valid JSON that holds no object, and a list with
    /// a null entry. The last two parse without error, so catching parse errors alone would not
    /// cover them.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("{\"scheduled\": [null]}")]
    public void An_unreadable_schedule_is_set_aside_and_the_game_starts_with_none(string content)
    {
        File.WriteAllText(Path.Combine(folder, NotificationScheduleFile.FileName), content);
        var run = open(start);
        Assert.Empty(run.Scheduled);
        // The bad content is kept under another name, so the next save does not destroy it.
        Assert.Equal(content, File.ReadAllText(Path.Combine(folder, NotificationScheduleFile.SetAsideName)));
        Assert.Contains(lines, l => l.StartsWith("warning: the notification schedule"));
        // Saving must work again after the bad file was set aside; the new run below reads this
        // one back.
        run.Schedule(at(start.AddDays(1)));
        Assert.Single(open(start).Scheduled);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_logged_once_and_the_schedule_still_works_in_memory()
    {
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        // Both Schedule calls below try to save and fail, yet one log line is expected and both
        // reminders stay in memory.
        var run = new DesktopNotifications(new NotificationScheduleFile(blocked, log), start, log);
        run.Schedule(at(start.AddMinutes(1)));
        run.Schedule(at(start.AddMinutes(2)));
        Assert.Equal(2, run.Scheduled.Count);
        Assert.Single(lines, l => l.Contains("could not be written"));
    }

    [Fact]
    public void Notify_send_gets_the_title_and_text_as_plain_arguments()
    {
        // The shell characters must arrive unchanged as single arguments, with no shell between.
        // The "--" ends the options, so a title that starts with a dash is not read as one.
        var info = DesktopNotifier.StartInfo("/usr/bin/notify-send", "Title; rm -rf ~", "$(text) `with` \"quotes\"");
        Assert.False(info.UseShellExecute);
        Assert.Equal("/usr/bin/notify-send", info.FileName);
        Assert.Equal(["--app-name=Varnholt", "--", "Title; rm -rf ~", "$(text) `with` \"quotes\""], info.ArgumentList);
    }

    [Fact]
    public void A_notifier_that_cannot_start_logs_once_and_stays_quiet()
    {
        var notifier = new DesktopNotifier(log, Path.Combine(folder, "no-such-program"));
        // The first call fails to start the program and logs it; the second must add no further
        // line.
        notifier.Show("a", "b");
        notifier.Show("c", "d");
        Assert.False(notifier.Available);
        Assert.Single(lines, l => l.Contains("could not be started"));
    }

    [Fact]
    public void A_reminder_that_comes_due_while_the_game_runs_slides_in_as_a_toast_and_goes_again()
    {
        // The host clock and the schedule share the same start, so the due times below are seconds
        // of host time.
        var headless = new HeadlessHost(start: start);
        var run = open(start);
        var toasts = NotificationToasts.Create(run, notifier: null);
        run.Schedule(at(start.AddSeconds(2), "first"));
        run.Schedule(at(start.AddSeconds(3), "second"));
        headless.Step(2);
        Assert.Null(toasts.Current);

        Assert.True(headless.RunUntil(() => toasts.Current != null, 3));
        Assert.Equal("first", toasts.Current!.Title);
        Assert.True((headless.Clock.Now - start).TotalSeconds >= 2);
        var card = toasts.Transform.Find("Toast")!.GameObject;
        Assert.True(card.ActiveInHierarchy);
        // The toast appears between 2 and 3 seconds, before the second reminder is due, so that
        // one is still in the schedule.
        Assert.Equal("second", Assert.Single(run.Scheduled).Notification.Title);

        // Long enough for the first toast to slide in, stay and slide out. The second came due at
        // 3 seconds, waited its turn and is now the current one.
        headless.RunFor(NotificationToasts.StaySeconds + 2 * NotificationToasts.SlideSeconds + 0.1);
        Assert.Equal("second", toasts.Current?.Title);
        run.CancelAllDisplayed();
        Assert.Null(toasts.Current);
        // Current is cleared by the call itself; the card is checked after one more step, in which
        // the toasts update.
        headless.Step();
        Assert.False(card.ActiveInHierarchy);
    }
}
