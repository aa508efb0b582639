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
    public readonly InputFrame Frame = new();
    public IInputSource? Source;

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
    public TextInput? Focused { get; private set; }

    /// <summary>The topmost UI raycast target under the pointer this frame.</summary>
    public Image? UiUnderPointer { get; private set; }

    /// <summary>The topmost world collider under the pointer this frame; null while UI covers the pointer.</summary>
    public BoxCollider2D? Hovered { get; private set; }

    /// <summary>The button the keyboard focus is on, drawn with a ring; null until Tab or an arrow key is used.</summary>
    public Button? FocusedButton => focus.Current;

    /// <summary>True when the key went down this frame and neither a text input nor the button focus took it.</summary>
    public bool KeyDown(Key key) =>
        Frame.KeysPressed.Contains(key) && !(typedThisFrame && TextInput.TakesKey(key)) && !focus.Used(key);

    internal void Deliver()
    {
        Frame.Clear();
        Source?.Sample(Frame);
        if (Focused is { IsActiveAndEnabled: false }) Focused = null;
        typedThisFrame = Focused != null;
        if (Focused != null) typeInto(Focused);

        // What the pointer is over as the frame begins is what the frame's game code reads.
        UiUnderPointer = UiRaycaster.Raycast(host.World, Frame.Pointer);
        Hovered = UiUnderPointer == null ? topmostCollider(Frame.Pointer) : null;
        var buttons = Frame.Buttons;
        // In the order they happened, each where it happened and against the scene as the ones before left it.
        for (var i = 0; i < buttons.Count; i++)
        {
            var (down, at) = buttons[i];
            var ui = UiRaycaster.Raycast(host.World, at);
            var handler = ui == null ? null : UiRaycaster.HandlerOf(ui);
            if (down) press(ui, handler, at);
            else release(handler, at);
        }
        if (pressed != null && Frame.PointerHeld && Frame.PointerMoved && buttons.Count == 0)
            pressed.OnUiDrag(Frame.Pointer, UiUnderPointer != null && UiRaycaster.HandlerOf(UiUnderPointer) == pressed);
        if (Frame.Wheel != 0) scrollUnderPointer();
        focus.Step(Frame, typedThisFrame);
    }

    void typeInto(TextInput input)
    {
        foreach (var c in Frame.Typed) input.Insert(c);
        foreach (var key in Frame.KeysPressed)
        {
            if (key == Key.Backspace) input.DeleteBackward();
            else if (key is Key.Enter or Key.Escape)
            {
                EndEditing();
                return;
            }
        }
    }

    void press(Image? ui, IUiPointerHandler? handler, Vector2 at)
    {
        // Editing ends before the press lands, so a button next to the field reads the finished text.
        if (Focused != null && !ReferenceEquals(handler, Focused)) EndEditing();
        if (ui != null)
        {
            pressed = handler;
            handler?.OnUiPress(at);
        }
        else if (topmostCollider(at) is { } card) tellPressed(card.GameObject);
    }

    void release(IUiPointerHandler? handler, Vector2 at)
    {
        var was = pressed;
        pressed = null;
        was?.OnUiRelease(at, handler == was);
    }

    void tellPressed(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IPointerDownHandler h || !components[i].IsActiveAndEnabled) continue;
            try
            {
                h.OnPointerDown();
            }
            catch (Exception e)
            {
                host.Log.Error($"press on {go.Name} failed in {components[i].GetType().Name}: {e}");
            }
        }
    }

    BoxCollider2D? topmostCollider(Vector2 at)
    {
        if (mainCamera() is not { } camera) return null;
        var world = camera.ScreenToWorldPoint(at);
        Physics2D.OverlapPoint(new Vector2(world.X, world.Y), underPointer);
        return WorldPicker.Topmost(underPointer);
    }

    /// <summary>The same camera as <see cref="Camera.Main"/>, found without an enumerator so a frame stays allocation-free.</summary>
    Camera? mainCamera()
    {
        var all = host.World.Components;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is Camera { IsActiveAndEnabled: true } c) return c;
        return null;
    }

    /// <summary>The wheel scrolls the bar under the pointer, or the one whose view is under it unless another panel covers that.</summary>
    void scrollUnderPointer()
    {
        var all = host.World.Components;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not Scrollbar { IsActiveAndEnabled: true } bar || !wheelReaches(bar)) continue;
            bar.Scroll(Frame.Wheel);
            return;
        }
    }

    bool wheelReaches(Scrollbar bar)
    {
        var hit = UiUnderPointer?.Transform;
        if (hit != null && isUnder(hit, bar.Transform)) return true;
        if (bar.ScrollView is not { } view) return false;
        if (hit != null && !isUnder(hit, view.Transform) && !isUnder(view.Transform, hit)) return false;
        return UiRaycaster.ScreenToLocal(view.Transform, Frame.Pointer, out var local) && UiRaycaster.Contains(view, local);
    }

    static bool isUnder(Transform t, Transform ancestor)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    internal void Focus(TextInput input)
    {
        if (Focused == input) return;
        if (Focused != null) EndEditing();
        Focused = input;
        input.Refresh();
    }

    /// <summary>Editing ends: the field loses focus, then hears its final text.</summary>
    internal void EndEditing()
    {
        if (Focused is not { } input) return;
        Focused = null;
        input.Refresh();
        input.OnEndEdit.Invoke(input.Text);
    }
}
