/*
 * Runs the bench scene without a window and checks its piece counts, that nearly all its sprites
 * move, and that freezing the stage stops every tween and leaves the sprites where they are.
 */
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
        headless.Host.Scenes.Register(BenchScene.Definition());
        headless.Host.Scenes.Load(BenchScene.Name);
        headless.Step(2);

        var stage = BenchScene.Stage!;
        Assert.Equal((112, 65, 150, 40), (stage.Cards, stage.Coins, stage.Confetti, stage.Labels));
        var sprites = headless.Host.World.All<SpriteRenderer>().ToList();
        Assert.Equal(112 + 65 + 150, sprites.Count);
        // The lower bound is 224 for cards, 130 for coins and 40 for labels, 394 in all; confetti
        // is not counted in it.
        Assert.True(Tweens.RunningCount >= 112 * 2 + 65 * 2 + 40);

        var before = positions();
        // Past the longest coin delay, every piece is under way.
        headless.RunFor(1.7);
        var moved = positions();
        // Positions are paired by index, which needs the world to list its sprites in the same
        // order both times. Of 327 sprites, up to 7 may happen to be where they started.
        Assert.True(before.Zip(moved).Count(p => p.First != p.Second) >= 320);

        stage.Freeze();
        headless.Step();
        Assert.Equal(0, Tweens.RunningCount);
        var frozen = positions();
        headless.RunFor(0.5);
        Assert.Equal(frozen, positions());
    }

    static List<System.Numerics.Vector3> positions() =>
        GameHost.Current.World.All<SpriteRenderer>().Select(s => s.Transform.Position).ToList();
}
