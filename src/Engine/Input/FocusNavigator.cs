using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Input;

/// <summary>
/// Keyboard focus over the buttons the player could click right now: Tab and Shift+Tab go through them
/// in reading order, the arrow keys to the nearest one that way, Enter or Space clicks the focused one.
/// A button counts when a click at its centre would reach it, so a dimming image over the menu keeps
/// the menu's buttons out and only the panel on top takes part. With nothing focused, Enter clicks the
/// panel's default button and the first Tab or arrow key lands on it. A press of the pointer hides the
/// focus; while a text input is being edited the keys are left to it.
/// </summary>
internal sealed class FocusNavigator
{
    readonly GameHost host;
    readonly List<FocusTarget> targets = new();
    readonly List<Key> used = new();
    bool arrowsOff;
    int arrowsOffScene;

    internal FocusNavigator(GameHost host) => this.host = host;

    public Button? Current { get; private set; }

    /// <summary>
    /// Off while a scene steers its own focus with the arrow keys; it holds for the scene that turned it
    /// off, so the next scene has arrow navigation again without having to remember to give it back.
    /// </summary>
    public bool ArrowsEnabled
    {
        get => !arrowsOff || arrowsOffScene != host.Scenes.ChangeCount;
        set
        {
            arrowsOff = !value;
            arrowsOffScene = host.Scenes.ChangeCount;
        }
    }

    public void Clear() => Current = null;

    /// <summary>The key moved or used the focus this frame, so it is not also a game shortcut.</summary>
    public bool Used(Key key) => used.Contains(key);

    public void Step(InputFrame frame, bool typing)
    {
        used.Clear();
        if (Current != null && (frame.PointerPressed || !reachable(Current, out _))) Current = null;
        if (typing) return;
        foreach (var key in frame.KeysPressed)
        {
            var handled = key switch
            {
                Key.Tab => moveInReadingOrder(frame.Shift ? -1 : 1),
                Key.Left when ArrowsEnabled => moveToward(new Vector2(-1, 0)),
                Key.Right when ArrowsEnabled => moveToward(new Vector2(1, 0)),
                Key.Up when ArrowsEnabled => moveToward(new Vector2(0, -1)),
                Key.Down when ArrowsEnabled => moveToward(new Vector2(0, 1)),
                Key.Enter when Current == null => clickDefault(),
                Key.Enter or Key.Space => clickCurrent(),
                _ => false,
            };
            if (handled) used.Add(key);
        }
    }

    bool moveInReadingOrder(int step)
    {
        collect();
        if (targets.Count == 0) return false;
        if (startAtDefault()) return true;
        FocusOrder.SortForReading(targets);
        var at = indexOfCurrent();
        var next = at < 0 ? (step > 0 ? 0 : targets.Count - 1) : ((at + step) % targets.Count + targets.Count) % targets.Count;
        Current = targets[next].Button;
        return true;
    }

    /// <param name="direction">In window pixels, y down.</param>
    bool moveToward(Vector2 direction)
    {
        collect();
        if (targets.Count == 0) return false;
        if (startAtDefault()) return true;
        var at = indexOfCurrent();
        if (at < 0)
        {
            FocusOrder.SortForReading(targets);
            Current = targets[0].Button;
            return true;
        }
        var next = FocusOrder.Nearest(targets, at, direction);
        if (next >= 0) Current = targets[next].Button;
        return true;
    }

    /// <summary>With nothing focused yet, the focus starts on the default button when one can be clicked.</summary>
    bool startAtDefault()
    {
        if (Current != null || defaultTarget() is not { } button) return false;
        Current = button;
        return true;
    }

    bool clickDefault()
    {
        collect();
        return defaultTarget() is { } button && click(button);
    }

    /// <summary>
    /// The default button among those that can be clicked now (collected). Were two panels' defaults in
    /// reach at once, the one made last wins: panels are made after what they open over.
    /// </summary>
    Button? defaultTarget()
    {
        for (var i = targets.Count - 1; i >= 0; i--)
            if (targets[i].Button.IsDefault) return targets[i].Button;
        return null;
    }

    bool clickCurrent() => Current != null && click(Current);

    bool click(Button button)
    {
        if (button is not IUiPointerHandler handler || !reachable(button, out var centre)) return false;
        // The same press and release a pointer would make, so the button's own rules (and sound) apply.
        handler.OnUiPress(centre);
        handler.OnUiRelease(centre, true);
        return true;
    }

    int indexOfCurrent()
    {
        for (var i = 0; i < targets.Count; i++)
            if (targets[i].Button == Current) return i;
        return -1;
    }

    void collect()
    {
        targets.Clear();
        var all = host.World.Components;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not Button button || !reachable(button, out var centre)) continue;
            targets.Add(new FocusTarget(button, centre, screenHeight(button)));
        }
    }

    /// <summary>Usable, on screen, and what a click at its centre would reach.</summary>
    bool reachable(Button button, out Vector2 centre)
    {
        centre = default;
        if (!button.Interactable || !button.IsActiveAndEnabled || button.Transform.UiRect is not { } rect) return false;
        var (min, max) = rect.LocalRect();
        if (!UiRaycaster.LocalToScreen(button.Transform, (min + max) / 2, out centre)) return false;
        if (centre.X < 0 || centre.Y < 0 || centre.X > host.ScreenWidth || centre.Y > host.ScreenHeight) return false;
        var hit = UiRaycaster.Raycast(host.World, centre);
        return hit != null && ReferenceEquals(UiRaycaster.HandlerOf(hit), button);
    }

    static float screenHeight(Button button)
    {
        var (min, max) = button.Transform.UiRect!.LocalRect();
        UiRaycaster.LocalToScreen(button.Transform, min, out var a);
        UiRaycaster.LocalToScreen(button.Transform, max, out var b);
        return MathF.Abs(b.Y - a.Y);
    }
}
