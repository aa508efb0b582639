using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Input;

namespace Varnholt.Engine.UI;

/// <summary>
/// A vertical scroll bar. Its <see cref="handle"/> is laid out inside the handle's parent rectangle
/// from <see cref="value"/> and <see cref="size"/>; dragging the handle (or pressing the track, which
/// first jumps the handle there) moves the value, and the wheel over <see cref="scrollView"/> steps it.
/// With a <see cref="content"/> it also scrolls that list: the content must be anchored and pivoted
/// at the top of the scroll view, and then the handle's size follows how much of it the view shows.
/// </summary>
public sealed class Scrollbar : Component, IUiPointerHandler
{
    public ScrollbarDirection direction = ScrollbarDirection.BottomToTop;
    public bool interactable = true;
    public UiRect? handle;
    /// <summary>The visible area of the scrolled list; the wheel works over it.</summary>
    public UiRect? scrollView;
    public UiRect? content;
    /// <summary>Canvas units the list moves per wheel notch; without a list to measure, a notch is a tenth of the range.</summary>
    public float scrollSensitivity = 60f;
    public readonly UiEvent<float> onValueChanged = new();

    float _value;
    float _size = 0.2f;
    /// <summary>Where on the handle the pointer took hold, so the handle does not jump under it.</summary>
    float grab;

    /// <summary>0..1; setting it moves the handle and the list and tells the listeners if it changed.</summary>
    public float value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (v == _value) return;
            _value = v;
            Layout();
            onValueChanged.Invoke(v);
        }
    }

    /// <summary>Fraction of the track the handle covers, 0..1.</summary>
    public float size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            Layout();
        }
    }

    protected internal override void Start() => Layout();

    /// <summary>Every frame, so the handle keeps up when the list grows or the window changes.</summary>
    protected internal override void Update() => Layout();

    float range => content != null && scrollView != null ? Math.Max(0f, content.size.Y - scrollView.size.Y) : 0f;

    /// <summary>The handle's bottom edge as a fraction of the track.</summary>
    float handleStart => (direction == ScrollbarDirection.BottomToTop ? _value : 1f - _value) * (1f - _size);

    void Layout()
    {
        if (content != null && scrollView != null)
        {
            var full = content.size.Y;
            _size = full <= 0 ? 1f : Math.Clamp(scrollView.size.Y / full, 0f, 1f);
            var p = content.transform.localPosition;
            var shown = direction == ScrollbarDirection.BottomToTop ? 1f - _value : _value;
            content.transform.localPosition = new Vector3(p.X, shown * range, p.Z);
        }
        if (handle == null) return;
        handle.anchorMin = new Vector2(0, handleStart);
        handle.anchorMax = new Vector2(1, handleStart + _size);
        handle.sizeDelta = Vector2.Zero;
    }

    /// <summary>Wheel notches; positive scrolls towards the top of the list.</summary>
    internal void Scroll(float notches)
    {
        if (!interactable) return;
        var r = range;
        var step = notches * (r > 0 ? scrollSensitivity / r : 0.1f);
        value += direction == ScrollbarDirection.BottomToTop ? step : -step;
    }

    UiRect? track => handle?.transform.parent?.gameObject.GetComponent<UiRect>();

    /// <summary>The pointer's height in the track's local space.</summary>
    bool PointerAlong(UiRect track, Vector2 screen, out float y)
    {
        y = 0;
        if (!UiRaycaster.ScreenToLocal(track.transform, screen, out var local)) return false;
        y = local.Y;
        return true;
    }

    void IUiPointerHandler.OnUiPress(Vector2 screen)
    {
        if (!interactable || track is not { } t || !PointerAlong(t, screen, out var y)) return;
        var (min, _) = t.LocalRect();
        var height = t.size.Y;
        var bottom = min.Y + handleStart * height;
        var top = bottom + _size * height;
        grab = y >= bottom && y <= top ? y - (bottom + top) / 2f : 0f;
        DragTo(t, y);
    }

    void IUiPointerHandler.OnUiDrag(Vector2 screen, bool over)
    {
        if (interactable && track is { } t && PointerAlong(t, screen, out var y)) DragTo(t, y);
    }

    void IUiPointerHandler.OnUiRelease(Vector2 screen, bool over) { }

    void DragTo(UiRect track, float y)
    {
        var height = track.size.Y;
        var travel = (1f - _size) * height;
        if (travel <= 0) return;
        var (min, _) = track.LocalRect();
        var start = (y - grab - min.Y - _size * height / 2f) / travel;
        value = direction == ScrollbarDirection.BottomToTop ? start : 1f - start;
    }
}
