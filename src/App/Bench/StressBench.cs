using Varnholt.Engine.Core;

namespace Varnholt.App.Bench;

/// <summary>The stress scene: more cards, coins, confetti and labels moving at once than any level has.</summary>
sealed class StressBench : BenchScript
{
    public override string name => "stress";
    public override bool animating => true;

    public override bool Prepare(BenchDriver driver)
    {
        BenchArt.Register();
        var host = GameHost.Current;
        host.scenes.Register(BenchScene.Definition());
        host.scenes.Load(BenchScene.Name);
        return driver.Until(() => BenchScene.stage != null);
    }
}
