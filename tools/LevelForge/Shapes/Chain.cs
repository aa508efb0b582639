namespace Varnholt.LevelForge.Shapes;

/// <summary>How the cards of a line of overlapping cards lie on each other.</summary>
public enum Chain
{
    /// <summary>Every other card lies on both its neighbours, like the links of a chain: half the line is open.</summary>
    Links,
    /// <summary>Each card lies on the one before: the line is cleared from its end.</summary>
    Onward,
    /// <summary>The cards lie towards the middle, which opens first.</summary>
    ToMiddle,
}
