/*
 * Checks the retries when the window library cannot open its display. Start calls the given
 * function until it returns null for success or three tries are used up, logs each refusal, and
 * returns null or the reason for giving up. The counter and the captured log lines show both
 * sides.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib.Platform;

namespace Varnholt.Engine.Raylib.Tests.Platform;

public class WindowLibraryStartTests
{
    const string Refusal = "X11: Failed to open display :36";

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_display_that_refuses_the_first_tries_still_gets_its_window(int refusals)
    {
        var lines = new List<string>();
        var tries = 0;
        // The counter rises before the comparison, so with 2 refusals the third try is the first
        // to succeed.
        var why = WindowLibraryStart.Start(() => ++tries <= refusals ? Refusal : null, new Log(lines.Add), TimeSpan.Zero);
        Assert.Null(why);
        Assert.Equal(refusals + 1, tries);
        Assert.Equal(refusals, lines.Count(l => l.Contains(Refusal) && l.EndsWith("trying again")));
    }

    [Fact]
    public void A_display_that_keeps_refusing_is_reported_as_unavailable_after_three_tries_and_never_started_again()
    {
        var lines = new List<string>();
        var tries = 0;
        var why = WindowLibraryStart.Start(() =>
        {
            tries++;
            return Refusal;
        }, new Log(lines.Add), TimeSpan.Zero);
        Assert.NotNull(why);
        Assert.Equal(3, tries);
        Assert.Equal(3, lines.Count(l => l.StartsWith("warning: ") && l.Contains(Refusal)));
        Assert.DoesNotContain("trying again", lines[^1]);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        // With a display named on Linux the reason must match what DisplayProbe says about it;
        // elsewhere it must carry the library's own text.
        if (OperatingSystem.IsLinux() && !string.IsNullOrEmpty(display)) Assert.Equal(DisplayProbe.Refused(display), why);
        else Assert.Contains(Refusal, why);
    }
}
