using Varnholt.Game.Table;

namespace Varnholt.App.Bench;

/// <summary>Level 1 dealt and left alone, its hint hand showing where to tap: what a first-time player looks at.</summary>
sealed class TableBench : BenchScript
{
    public override string name => "table";
    public override bool animating => false;
    public override double restCycleSeconds { get; } = Cycle(new TapHint());
    public override bool Prepare(BenchDriver driver) => driver.ToLevelOne();

    static double Cycle(TapHint hint) => hint.bobsInARow * hint.period + hint.restSeconds;
}
