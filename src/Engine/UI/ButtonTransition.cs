namespace Varnholt.Engine.UI;

/// <summary>How a button shows that it is pressed or disabled.</summary>
public enum ButtonTransition
{
    None,
    /// <summary>The button's image is drawn with its colour multiplied by the state's colour.</summary>
    ColorTint,
}
