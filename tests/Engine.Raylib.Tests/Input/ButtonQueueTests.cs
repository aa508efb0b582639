using System.Numerics;
using System.Runtime.InteropServices;
using Varnholt.Engine.Input;
using Varnholt.Engine.Raylib.Input;

namespace Varnholt.Engine.Raylib.Tests.Input;

public class ButtonQueueTests
{
    [Fact]
    public void The_left_buttons_presses_and_releases_reach_the_next_frame_in_order_and_only_once()
    {
        var queue = new ButtonQueue();
        // (button, action): the window library's codes, 1 the right button, action 2 a repeat.
        (int, int)[] reported = [(0, 1), (0, 0), (1, 1), (0, 2), (0, 1), (1, 0), (0, 0)];
        for (var i = 0; i < reported.Length; i++) queue.Add(reported[i].Item1, reported[i].Item2, new Vector2(i, 0));
        var frame = new InputFrame();
        queue.MoveInto(frame);
        Assert.Equal([new(true, new(0, 0)), new(false, new(1, 0)), new(true, new(4, 0)), new(false, new(6, 0))],
            frame.Buttons);

        frame.Clear();
        queue.MoveInto(frame);
        Assert.Empty(frame.Buttons);
    }

    [Fact]
    public void The_window_librarys_functions_are_found_in_the_raylib_library_at_their_loaded_place()
    {
        if (!OperatingSystem.IsLinux()) return;
        // One exported function among them makes the lookup read the symbol table for all: it must give the export's own address.
        var found = NativeEntryPoints.Find(["GetWindowHandle", "glfwSetMouseButtonCallback", "glfwGetCurrentContext"], out var why);
        Assert.True(found != null, why);
        var library = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
        Assert.Equal(NativeLibrary.GetExport(library, "GetWindowHandle"), found[0]);
        Assert.All(found, a => Assert.NotEqual(0, a));

        Assert.Null(NativeEntryPoints.Find(["glfwNoSuchFunction"], out why));
        Assert.Contains("glfwNoSuchFunction", why);
    }
}
