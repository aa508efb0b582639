using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Input;

namespace Varnholt.Engine.UI;

/// <summary>
/// A vertical scroll bar. Its <see cref="Handle"/> is laid out inside the handle's parent rectangle
/// from <see cref="Value"/> and <see cref="Size"/>; dragging the handle (or pressing the track, which
/// first jumps the handle there) moves the value, and the wheel over <see cref="ScrollView"/> steps it.
/// With a <see cref="Content"/> it also scrolls that list: the content must be anchored and pivoted
/// at the top of the scroll view, and then the handle's size follows how much of it the view shows.
/// </summary>
public sealed class Scrollbar : Component, IUiPointerHandler
{
    public ScrollbarDirection Direction = ScrollbarDirection.BottomToTop;
    public bool Interactable = true;
    public UiRect? Handle;
    /// <summary>The visible area of the scrolled list; the wheel works over it.</summary>
    public UiRect? ScrollView;
    public UiRect? Content;
    /// <summary>Canvas units the list moves per wheel notch; without a list to measure, a notch is a tenth of the range.</summary>
    public float ScrollSensitivity = 60f;
    public readonly UiEvent<float> OnValueChanged = new();

    float value;
    float size = 0.2f;
    /// <summary>Where on the handle the pointer took hold, so the handle does not jump under it.</summary>
    float grab;

    /// <summary>0..1; setting it moves the handle and the list and tells the listeners if it changed.</summary>
    public float Value
    {
        get => value;
        set
        {
            var v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (v == this.value) return;
            this.value = v;
            layout();
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>Fraction of the track the handle covers, 0..1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            layout();
        }
    }

    protected internal override void Start() => layout();

    /// <summary>Every frame, so the handle keeps up when the list grows or the window changes.</summary>
    protected internal override void Update() => layout();

    float range => Content != null && ScrollView != null ? Math.Max(0f, Content.Size.Y - ScrollView.Size.Y) : 0f;

    /// <summary>The handle's bottom edge as a fraction of the track.</summary>
    float handleStart => (Direction == ScrollbarDirection.BottomToTop ? value : 1f - value) * (1f - size);

    void layout()
    {
        if (Content != null && ScrollView != null)
        {
            var full = Content.Size.Y;
            size = full <= 0 ? 1f : Math.Clamp(ScrollView.Size.Y / full, 0f, 1f);
            var p = Content.Transform.LocalPosition;
            var shown = Direction == ScrollbarDirection.BottomToTop ? 1f - value : value;
            Content.Transform.LocalPosition = new Vector3(p.X, shown * range, p.Z);
        }
        if (Handle == null) return;
        Handle.AnchorMin = new Vector2(0, handleStart);
        Handle.AnchorMax = new Vector2(1, handleStart + size);
        Handle.SizeDelta = Vector2.Zero;
    }

    /// <summary>Wheel notches; positive scrolls towards the top of the list.</summary>
    internal void Scroll(float notches)
    {
        if (!Interactable) return;
        var r = range;
        var step = notches * (r > 0 ? ScrollSensitivity / r : 0.1f);
        Value += Direction == ScrollbarDirection.BottomToTop ? step : -step;
    }

    UiRect? track => Handle?.Transform.Parent?.GameObject.GetComponent<UiRect>();

    /// <summary>The pointer's height in the track's local space.</summary>
    bool pointerAlong(UiRect track, Vector2 screen, out float y)
    {
        y = 0;
        if (!UiRaycaster.ScreenToLocal(track.Transform, screen, out var local)) return false;
        y = local.Y;
        return true;
    }

    void IUiPointerHandler.OnUiPress(Vector2 screen)
    {
        if (!Interactable || track is not { } t || !pointerAlong(t, screen, out var y)) return;
        var (min, _) = t.LocalRect();
        var height = t.Size.Y;
        var bottom = min.Y + handleStart * height;
        var top = bottom + size * height;
        grab = y >= bottom && y <= top ? y - (bottom + top) / 2f : 0f;
        dragTo(t, y);
    }

    void IUiPointerHandler.OnUiDrag(Vector2 screen, bool over)
    {
        if (Interactable && track is { } t && pointerAlong(t, screen, out var y)) dragTo(t, y);
    }

    void IUiPointerHandler.OnUiRelease(Vector2 screen, bool over) { }

    void dragTo(UiRect track, float y)
    {
        var height = track.Size.Y;
        var travel = (1f - size) * height;
        if (travel <= 0) return;
        var (min, _) = track.LocalRect();
        var start = (y - grab - min.Y - size * height / 2f) / travel;
        Value = Direction == ScrollbarDirection.BottomToTop ? start : 1f - start;
    }
}
