namespace Varnholt.App.Art;

/// <summary>The faint figure woven into a table background.</summary>
public enum BackgroundPattern
{
    /// <summary>Fine diagonal threads crossing both ways.</summary>
    Weave,
    /// <summary>A staggered grid of small dots.</summary>
    Dots,
    /// <summary>Rings around a point beyond the picture's edge.</summary>
    Arcs,
    /// <summary>Soft wedges of light from above the table.</summary>
    Rays,
    /// <summary>Wide diamonds of thin lines.</summary>
    Lattice,
    /// <summary>Pairs of thin parallel stripes.</summary>
    Pinstripes,
    /// <summary>Gentle rows of waves.</summary>
    Waves,
}
