/*
 * Checks the display test with a fake environment and a fake file lookup, so the result does not
 * depend on the machine running it.
 */
namespace Varnholt.App.Tests;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, "no display (DISPLAY and WAYLAND_DISPLAY are not set)")]
    [InlineData("", "", "no display (DISPLAY and WAYLAND_DISPLAY are not set)")]
    [InlineData(":33", null, "no X server is running on display :33")]
    [InlineData(":33.0", null, "no X server is running on display :33.0")]
    [InlineData(":99", null, null)]
    [InlineData("unix:99.0", null, null)]
    [InlineData("remote-host:0", null, null)]
    [InlineData(null, "wayland-0", null)]
    [InlineData(":33", "wayland-0", null)]
    public void AMissingDisplayIsNamedBeforeTheWindowIsTried(string? display, string? wayland, string? problem)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        // Only the socket of display 99 exists: ":99" and "unix:99.0" both lead to it and ":33"
        // finds none. A remote host gives no problem without a local socket, and a Wayland display
        // is enough even beside a dead ":33".
        var found = DisplayCheck.Problem(k => env.GetValueOrDefault(k), path => path == "/tmp/.X11-unix/X99");
        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }
}
