using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Input;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.UI;

/// <summary>
/// Clicks when the pointer goes down and comes back up over the button, while it is interactable.
/// A press that leaves the button and comes up elsewhere does nothing. Taps reach it through a raycast
/// target image on its object or its children.
/// </summary>
public sealed class Button : Component, IUiPointerHandler
{
    public bool Interactable = true;
    /// <summary>
    /// The panel's main action (PLAY, CLAIM, SPIN ...): Enter presses it while nothing has the keyboard
    /// focus and a click could reach it, and the first Tab or arrow key lands on it.
    /// </summary>
    public bool IsDefault;
    public readonly UiEvent OnClick = new();
    public ButtonTransition Transition = ButtonTransition.ColorTint;
    public Color NormalColor = Color.White;
    public Color PressedColor = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    bool held;
    bool over;

    bool usable => Interactable && IsActiveAndEnabled;

    /// <summary>Held down with the pointer still over it.</summary>
    public bool IsPressed => held && over && usable;

    /// <summary>The colour to draw the button's own image with: the image's colour tinted for the button's state.</summary>
    public Color Tint(Color imageColor)
    {
        if (Transition == ButtonTransition.None) return imageColor;
        var t = !Interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor;
        return new Color(imageColor.R * t.R, imageColor.G * t.G, imageColor.B * t.B, imageColor.A * t.A);
    }

    void IUiPointerHandler.OnUiPress(Vector2 screen)
    {
        held = usable;
        over = true;
    }

    void IUiPointerHandler.OnUiDrag(Vector2 screen, bool over) => this.over = over;

    void IUiPointerHandler.OnUiRelease(Vector2 screen, bool over)
    {
        var clicked = held && over && usable;
        held = false;
        if (clicked) OnClick.Invoke();
    }
}
