namespace Varnholt.LevelForge.Shapes;

public static class ChainLayers
{
    /// <summary>The layer of card i of a line of n cards.</summary>
    public static int Layer(Chain chain, int i, int n) => chain switch
    {
        Chain.Links => i % 2,
        Chain.Onward => i,
        _ => Math.Min(i, n - 1 - i),
    };
}
