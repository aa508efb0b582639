using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// A family of layouts of one kind (peaks, rings, letters...). It offers figures of many sizes; the
/// generator keeps those that fit the table and look right and picks among them by size.
/// </summary>
public interface IShapeFamily
{
    /// <summary>Stored as the layout's name, so the set can be read by family.</summary>
    string Name { get; }

    /// <summary>
    /// Open, airy figures that stay easy however they are tuned: the planner gives them the rest levels.
    /// </summary>
    bool Gentle { get; }

    IEnumerable<Figure> Variants(SplitMix rng);
}
