using System.Numerics;
using Varnholt.Engine.Core;

namespace Varnholt.Engine.Rendering;

/// <summary>
/// A text, in the world or on the UI canvas. With <see cref="richText"/> on, markup such as
/// "&lt;sprite=0&gt;" (the inline coin) and "&lt;color=#RRGGBB&gt;" is honoured.
/// </summary>
public sealed class Label : Component
{
    public string text = "";
    /// <summary>In canvas units on the UI, in world units in the world.</summary>
    public float fontSize = 36f;
    public Color color = Color.white;
    public ColorGradient? gradient;
    public TextAlign alignment = TextAlign.Center;
    public bool richText = true;
    /// <summary>Shrinks the text to fit its box, down to <see cref="minFontSize"/>.</summary>
    public bool autoSize;
    public float minFontSize = 12f;
    public bool bold;
    public Color? outline;
    /// <summary>Box for world labels (UI labels use their rectangle).</summary>
    public Vector2 size = new(4, 1);
    public int sortingOrder;
}
