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

    public Button? current { get; private set; }

    /// <summary>
    /// Off while a scene steers its own focus with the arrow keys; it holds for the scene that turned it
    /// off, so the next scene has arrow navigation again without having to remember to give it back.
    /// </summary>
    public bool arrowsEnabled
    {
        get => !arrowsOff || arrowsOffScene != host.scenes.changeCount;
        set
        {
            arrowsOff = !value;
            arrowsOffScene = host.scenes.changeCount;
        }
    }

    /// <summary>The key moved or used the focus this frame, so it is not also a game shortcut.</summary>
    public bool Used(Key key) => used.Contains(key);

    public void Step(InputFrame frame, bool typing)
    {
        used.Clear();
        if (current != null && (frame.pointerPressed || !Reachable(current, out _))) current = null;
        if (typing) return;
        foreach (var key in frame.keysPressed)
        {
            var handled = key switch
            {
                Key.Tab => MoveInReadingOrder(frame.shift ? -1 : 1),
                Key.Left when arrowsEnabled => MoveToward(new Vector2(-1, 0)),
                Key.Right when arrowsEnabled => MoveToward(new Vector2(1, 0)),
                Key.Up when arrowsEnabled => MoveToward(new Vector2(0, -1)),
                Key.Down when arrowsEnabled => MoveToward(new Vector2(0, 1)),
                Key.Enter when current == null => ClickDefault(),
                Key.Enter or Key.Space => ClickCurrent(),
                _ => false,
            };
            if (handled) used.Add(key);
        }
    }

    bool MoveInReadingOrder(int step)
    {
        Collect();
        if (targets.Count == 0) return false;
        if (StartAtDefault()) return true;
        FocusOrder.SortForReading(targets);
        var at = IndexOfCurrent();
        var next = at < 0 ? (step > 0 ? 0 : targets.Count - 1) : ((at + step) % targets.Count + targets.Count) % targets.Count;
        current = targets[next].button;
        return true;
    }

    /// <param name="direction">In window pixels, y down.</param>
    bool MoveToward(Vector2 direction)
    {
        Collect();
        if (targets.Count == 0) return false;
        if (StartAtDefault()) return true;
        var at = IndexOfCurrent();
        if (at < 0)
        {
            FocusOrder.SortForReading(targets);
            current = targets[0].button;
            return true;
        }
        var next = FocusOrder.Nearest(targets, at, direction);
        if (next >= 0) current = targets[next].button;
        return true;
    }

    /// <summary>With nothing focused yet, the focus starts on the default button when one can be clicked.</summary>
    bool StartAtDefault()
    {
        if (current != null || DefaultTarget() is not { } button) return false;
        current = button;
        return true;
    }

    bool ClickDefault()
    {
        Collect();
        return DefaultTarget() is { } button && Click(button);
    }

    /// <summary>
    /// The default button among those that can be clicked now (collected). Were two panels' defaults in
    /// reach at once, the one made last wins: panels are made after what they open over.
    /// </summary>
    Button? DefaultTarget()
    {
        for (var i = targets.Count - 1; i >= 0; i--)
            if (targets[i].button.isDefault) return targets[i].button;
        return null;
    }

    bool ClickCurrent() => current != null && Click(current);

    bool Click(Button button)
    {
        if (button is not IUiPointerHandler handler || !Reachable(button, out var centre)) return false;
        // The same press and release a pointer would make, so the button's own rules (and sound) apply.
        handler.OnUiPress(centre);
        handler.OnUiRelease(centre, true);
        return true;
    }

    int IndexOfCurrent()
    {
        for (var i = 0; i < targets.Count; i++)
            if (targets[i].button == current) return i;
        return -1;
    }

    void Collect()
    {
        targets.Clear();
        var all = host.world.Components;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not Button button || !Reachable(button, out var centre)) continue;
            targets.Add(new FocusTarget(button, centre, ScreenHeight(button)));
        }
    }

    /// <summary>Usable, on screen, and what a click at its centre would reach.</summary>
    bool Reachable(Button button, out Vector2 centre)
    {
        centre = default;
        if (!button.interactable || !button.isActiveAndEnabled || button.transform.uiRect is not { } rect) return false;
        var (min, max) = rect.LocalRect();
        if (!UiRaycaster.LocalToScreen(button.transform, (min + max) / 2, out centre)) return false;
        if (centre.X < 0 || centre.Y < 0 || centre.X > host.screenWidth || centre.Y > host.screenHeight) return false;
        var hit = UiRaycaster.Raycast(host.world, centre);
        return hit != null && ReferenceEquals(UiRaycaster.HandlerOf(hit), button);
    }

    static float ScreenHeight(Button button)
    {
        var (min, max) = button.transform.uiRect!.LocalRect();
        UiRaycaster.LocalToScreen(button.transform, min, out var a);
        UiRaycaster.LocalToScreen(button.transform, max, out var b);
        return MathF.Abs(b.Y - a.Y);
    }
}
