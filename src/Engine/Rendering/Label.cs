using System.Numerics;
using Varnholt.Engine.Core;

namespace Varnholt.Engine.Rendering;

/// <summary>
/// A text, in the world or on the UI canvas. With <see cref="RichText"/> on, markup such as
/// "&lt;sprite=0&gt;" (the inline coin) and "&lt;color=#RRGGBB&gt;" is honoured.
/// </summary>
public sealed class Label : Component
{
    public string Text = "";
    /// <summary>In canvas units on the UI, in world units in the world.</summary>
    public float FontSize = 36f;
    public Color Color = Color.White;
    public ColorGradient? Gradient;
    public TextAlign Alignment = TextAlign.Center;
    public bool RichText = true;
    /// <summary>Shrinks the text to fit its box, down to <see cref="MinFontSize"/>.</summary>
    public bool AutoSize;
    public float MinFontSize = 12f;
    public bool Bold;
    public Color? Outline;
    /// <summary>Box for world labels (UI labels use their rectangle).</summary>
    public Vector2 Size = new(4, 1);
    public int SortingOrder;
}
