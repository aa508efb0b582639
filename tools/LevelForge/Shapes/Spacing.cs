using Varnholt.Game.Table;

namespace Varnholt.LevelForge.Shapes;

/// <summary>Distances the families lay cards out with, so rows line up the same way everywhere.</summary>
public static class Spacing
{
    /// <summary>Gap between neighbours in a row that do not touch.</summary>
    public const float Gap = 0.24f;
    /// <summary>From one card's centre to the next in a row with gaps.</summary>
    public const float Column = CardSprites.CardWidth + Gap;
    /// <summary>Rise from one row to the next where a row half covers the one above.</summary>
    public const float HalfRow = 1.5f;
    /// <summary>Step down a pile whose cards each leave a strip of the one below in view.</summary>
    public const float PileStep = 0.78f;
}
