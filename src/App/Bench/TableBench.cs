using Varnholt.Game.Table;

namespace Varnholt.App.Bench;

/// <summary>Level 1 dealt and left alone, its hint hand showing where to tap: what a first-time player looks at.</summary>
sealed class TableBench : BenchScript
{
    public override string Name => "table";
    public override bool Animating => false;
    public override double RestCycleSeconds { get; } = cycle(new TapHint());
    public override bool Prepare(BenchDriver driver) => driver.ToLevelOne();

    static double cycle(TapHint hint) => hint.BobsInARow * hint.Period + hint.RestSeconds;
}
