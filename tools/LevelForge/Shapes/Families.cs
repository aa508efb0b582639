/*
 * Keeps one shared instance of each listed family behind IShapeFamily, so callers can walk them
 * alike and ask each for its Variants.
 */
namespace Varnholt.LevelForge.Shapes;

/// <summary>The library of shape families the generator draws the levels from.</summary>
public static class Families
{
    /// <summary>
    /// Built once on type initialisation; a new family class joins the list only by being entered
    /// here.
    /// </summary>
    public static IReadOnlyList<IShapeFamily> All { get; } = new IShapeFamily[]
    {
        new PeaksFamily(),
        new PyramidFamily(),
        new TowersFamily(),
        new DiamondFamily(),
        new FanFamily(),
        new WallFamily(),
        new RingFamily(),
        new WaveFamily(),
        new LetterFamily(),
        new BridgeFamily(),
        new FlowerFamily(),
        new CrossFamily(),
        new ZigzagFamily(),
        new IslandFamily(),
        new ButterflyFamily(),
        new RainbowFamily(),
        new SpiralFamily(),
    };
}
