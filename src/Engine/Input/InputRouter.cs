using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Physics;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;

namespace Varnholt.Engine.Input;

/// <summary>
/// Step 1 of a frame: samples the input source and routes what the player did. Keys go to the focused
/// text input first; each press and release, in order and where it happened, goes to the topmost UI
/// image under it and the widget owning it, and a press only when no UI image is there to the topmost
/// world collider; then the keyboard focus over the buttons takes the keys it moves and clicks with.
/// A frame allocates nothing.
/// </summary>
public sealed class InputRouter
{
    readonly GameHost host;
    public readonly InputFrame frame = new();
    public IInputSource? source;

    readonly List<BoxCollider2D> underPointer = new();
    IUiPointerHandler? pressed;
    bool typedThisFrame;

    internal readonly FocusNavigator focus;

    internal InputRouter(GameHost host)
    {
        this.host = host;
        focus = new FocusNavigator(host);
    }

    /// <summary>The text input that takes typed characters, if any.</summary>
    public TextInput? focused { get; private set; }

    /// <summary>The topmost UI raycast target under the pointer this frame.</summary>
    public Image? uiUnderPointer { get; private set; }

    /// <summary>The topmost world collider under the pointer this frame; null while UI covers the pointer.</summary>
    public BoxCollider2D? hovered { get; private set; }

    /// <summary>The button the keyboard focus is on, drawn with a ring; null until Tab or an arrow key is used.</summary>
    public Button? focusedButton => focus.current;

    /// <summary>True when the key went down this frame and neither a text input nor the button focus took it.</summary>
    public bool KeyDown(Key key) =>
        frame.keysPressed.Contains(key) && !(typedThisFrame && TextInput.TakesKey(key)) && !focus.Used(key);

    internal void Deliver()
    {
        frame.Clear();
        source?.Sample(frame);
        if (focused is { isActiveAndEnabled: false }) focused = null;
        typedThisFrame = focused != null;
        if (focused != null) TypeInto(focused);

        // What the pointer is over as the frame begins is what the frame's game code reads.
        uiUnderPointer = UiRaycaster.Raycast(host.world, frame.pointer);
        hovered = uiUnderPointer == null ? TopmostCollider(frame.pointer) : null;
        var buttons = frame.buttons;
        // In the order they happened, each where it happened and against the scene as the ones before left it.
        for (var i = 0; i < buttons.Count; i++)
        {
            var (down, at) = buttons[i];
            var ui = UiRaycaster.Raycast(host.world, at);
            var handler = ui == null ? null : UiRaycaster.HandlerOf(ui);
            if (down) Press(ui, handler, at);
            else Release(handler, at);
        }
        if (pressed != null && frame.pointerHeld && frame.pointerMoved && buttons.Count == 0)
            pressed.OnUiDrag(frame.pointer, uiUnderPointer != null && UiRaycaster.HandlerOf(uiUnderPointer) == pressed);
        if (frame.wheel != 0) ScrollUnderPointer();
        focus.Step(frame, typedThisFrame);
    }

    void TypeInto(TextInput input)
    {
        foreach (var c in frame.typed) input.Insert(c);
        foreach (var key in frame.keysPressed)
        {
            if (key == Key.Backspace) input.DeleteBackward();
            else if (key is Key.Enter or Key.Escape)
            {
                EndEditing();
                return;
            }
        }
    }

    void Press(Image? ui, IUiPointerHandler? handler, Vector2 at)
    {
        // Editing ends before the press lands, so a button next to the field reads the finished text.
        if (focused != null && !ReferenceEquals(handler, focused)) EndEditing();
        if (ui != null)
        {
            pressed = handler;
            handler?.OnUiPress(at);
        }
        else if (TopmostCollider(at) is { } card) TellPressed(card.gameObject);
    }

    void Release(IUiPointerHandler? handler, Vector2 at)
    {
        var was = pressed;
        pressed = null;
        was?.OnUiRelease(at, handler == was);
    }

    void TellPressed(GameObject go)
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IPointerDownHandler h || !components[i].isActiveAndEnabled) continue;
            try
            {
                h.OnPointerDown();
            }
            catch (Exception e)
            {
                host.log.Error($"press on {go.name} failed in {components[i].GetType().Name}: {e}");
            }
        }
    }

    BoxCollider2D? TopmostCollider(Vector2 at)
    {
        if (MainCamera() is not { } camera) return null;
        var world = camera.ScreenToWorldPoint(at);
        Physics2D.OverlapPoint(new Vector2(world.X, world.Y), underPointer);
        return WorldPicker.Topmost(underPointer);
    }

    /// <summary>The same camera as <see cref="Camera.main"/>, found without an enumerator so a frame stays allocation-free.</summary>
    Camera? MainCamera()
    {
        var all = host.world.Components;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is Camera { isActiveAndEnabled: true } c) return c;
        return null;
    }

    /// <summary>The wheel scrolls the bar under the pointer, or the one whose view is under it unless another panel covers that.</summary>
    void ScrollUnderPointer()
    {
        var all = host.world.Components;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not Scrollbar { isActiveAndEnabled: true } bar || !WheelReaches(bar)) continue;
            bar.Scroll(frame.wheel);
            return;
        }
    }

    bool WheelReaches(Scrollbar bar)
    {
        var hit = uiUnderPointer?.transform;
        if (hit != null && IsUnder(hit, bar.transform)) return true;
        if (bar.scrollView is not { } view) return false;
        if (hit != null && !IsUnder(hit, view.transform) && !IsUnder(view.transform, hit)) return false;
        return UiRaycaster.ScreenToLocal(view.transform, frame.pointer, out var local) && UiRaycaster.Contains(view, local);
    }

    static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var p = t; p != null; p = p.parent)
            if (p == ancestor) return true;
        return false;
    }

    internal void Focus(TextInput input)
    {
        if (focused == input) return;
        if (focused != null) EndEditing();
        focused = input;
        input.Refresh();
    }

    /// <summary>Editing ends: the field loses focus, then hears its final text.</summary>
    internal void EndEditing()
    {
        if (focused is not { } input) return;
        focused = null;
        input.Refresh();
        input.onEndEdit.Invoke(input.text);
    }
}
