using Varnholt.Engine.Core;

namespace Varnholt.App.Bench;

/// <summary>The stress scene: more cards, coins, confetti and labels moving at once than any level has.</summary>
sealed class StressBench : BenchScript
{
    public override string Name => "stress";
    public override bool Animating => true;

    public override bool Prepare(BenchDriver driver)
    {
        BenchArt.Register();
        var host = GameHost.Current;
        host.Scenes.Register(BenchScene.Definition());
        host.Scenes.Load(BenchScene.Name);
        return driver.Until(() => BenchScene.Stage != null);
    }
}
