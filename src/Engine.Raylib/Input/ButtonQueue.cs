using System.Numerics;
using Varnholt.Engine.Input;

namespace Varnholt.Engine.Raylib.Input;

/// <summary>
/// The left button's presses and releases as the window library reports them, kept in order until the
/// next frame takes them, so a click quicker than a frame (a touchpad tap) and a double click both arrive whole.
/// </summary>
sealed class ButtonQueue
{
    /// <summary>The window library's codes: the left button, and a button going down or up (a repeat is neither).</summary>
    public const int LeftButton = 0, Release = 0, Press = 1;

    readonly List<PointerButton> pending = new();

    public void Add(int button, int action, Vector2 at)
    {
        if (button != LeftButton || action is not (Press or Release)) return;
        pending.Add(new PointerButton(action == Press, at));
    }

    /// <summary>Hands everything reported since the last frame to this one.</summary>
    public void MoveInto(InputFrame frame)
    {
        frame.Buttons.AddRange(pending);
        pending.Clear();
    }
}
