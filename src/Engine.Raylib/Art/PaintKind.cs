namespace Varnholt.Engine.Raylib.Art;

public enum PaintKind
{
    Solid,
    /// <summary>From the shape's top edge to its bottom edge.</summary>
    Vertical,
    /// <summary>From the shape's left edge to its right edge.</summary>
    Horizontal,
    /// <summary>From the shape's centre out to half its larger side.</summary>
    Radial,
}
