using Varnholt.App.Bench;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Tweening;

namespace Varnholt.App.Tests.Bench;

[Collection("host")]
public class BenchSceneTests
{
    [Fact]
    public void EverythingMovesUntilTheStageIsFrozen()
    {
        var headless = new HeadlessHost();
        headless.host.scenes.Register(BenchScene.Definition());
        headless.host.scenes.Load(BenchScene.Name);
        headless.Step(2);

        var stage = BenchScene.stage!;
        Assert.Equal((112, 65, 150, 40), (stage.cards, stage.coins, stage.confetti, stage.labels));
        var sprites = headless.host.world.All<SpriteRenderer>().ToList();
        Assert.Equal(112 + 65 + 150, sprites.Count);
        Assert.True(Tweens.runningCount >= 112 * 2 + 65 * 2 + 40);

        var before = Positions();
        // Past the longest coin delay, every piece is under way.
        headless.RunFor(1.7);
        var moved = Positions();
        Assert.True(before.Zip(moved).Count(p => p.First != p.Second) >= 320);

        stage.Freeze();
        headless.Step();
        Assert.Equal(0, Tweens.runningCount);
        var frozen = Positions();
        headless.RunFor(0.5);
        Assert.Equal(frozen, Positions());
    }

    static List<System.Numerics.Vector3> Positions() =>
        GameHost.Current.world.All<SpriteRenderer>().Select(s => s.transform.position).ToList();
}
