namespace Varnholt.App.Bench;

/// <summary>The menu at rest after the loading bar, the day's reward claimed: what a player leaves open.</summary>
sealed class MenuBench : BenchScript
{
    public override string Name => "menu";
    public override bool Animating => false;
    public override bool Prepare(BenchDriver driver) => driver.ToMenu();
}
