/*
 * Runs the coin fly-in frame by frame on a headless host and checks landing order, coin reuse,
 * flight path, target and start point. Create starts a run: it takes the target from the published
 * scenes, readies coins in Gos and sets IsRunning, which drops once the last coin has landed. The
 * constructor therefore publishes a counter before any run begins. Static state, the effect's
 * Instance and the published scenes, is shared between tests.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Effects;

namespace Varnholt.Game.Tests.Effects;

/// <summary>The coin fly-in on a canvas, flying to a published coin counter.</summary>
[Collection("host")]
public class CoinPopUpsTests
{
    static readonly Vector3 counter = new(700, 420, 0);
    readonly HeadlessHost h = new();
    readonly Transform layer;
    readonly CoinPopUps effect;

    public CoinPopUpsTests()
    {
        // Instance is static and would otherwise still hold an effect from an earlier test.
        CoinPopUps.Instance = null;
        layer = EffectTemplates.CoinLayer();
        effect = EffectTemplates.FlyIn(layer, h.Sounds).GetComponent<CoinPopUps>()!;
        CoinSceneProbe.Publish(CoinSceneKind.Game, counter);
    }

    static bool atCounter(GameObject coin) => Vector3.Distance(coin.Transform.Position, counter) < 1e-3f;

    /// <summary>Runs the fly-in to its end; the frame each coin reached the counter, and the frame the run ended.</summary>
    (int[] landed, int ended) watch(int count)
    {
        // Coins are tracked by their place in Gos right after the start, so this fits runs that
        // use the first coins of the pool.
        effect.Create(Vector3.Zero, null, CoinFlyIn.Speed, count);
        var coins = effect.Gos.ToList();
        var landed = new int[count];
        // Frames count from 1 because 0 in landed means not landed yet. The limit turns a run that
        // never ends into a failure instead of a hang.
        for (var frame = 1; frame < 600; frame++)
        {
            h.Step();
            for (var i = 0; i < count; i++)
                if (landed[i] == 0 && atCounter(coins[i])) landed[i] = frame;
            // Checked after the positions, so a coin that lands on the very frame the run ends is
            // still recorded.
            if (!effect.IsRunning) return (landed, frame);
        }
        throw new Xunit.Sdk.XunitException("the fly-in never ended");
    }

    /// <summary>
    /// The step equals (coin + 5) % 20: coin 14 gives 19, coin 15 wraps to 0, and coin 64 gives 69
    /// % 20 = 9.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(14, 19)]
    [InlineData(15, 0)]
    [InlineData(35, 0)]
    [InlineData(20, 5)]
    [InlineData(64, 9)]
    public void The_stagger_wraps_every_twenty_coins(int coin, int step) => Assert.Equal(step, CoinPopUps.Stagger(coin));

    [Fact]
    public void Sixty_five_coins_land_in_stagger_order_and_the_last_to_land_ends_the_run()
    {
        var (landed, ended) = watch(65);

        // Coins 15, 35 and 55 all have step 0, so they land together and before the rest.
        Assert.Equal(landed[15], landed[35]);
        Assert.Equal(landed[15], landed[55]);
        Assert.Equal(landed[15], landed.Min());
        // Coin step + 15 is a representative of each step: coin 0 has step 5 and must land with
        // coin 20, which has step 5 too.
        for (var i = 0; i < 65; i++) Assert.Equal(landed[CoinPopUps.Stagger(i) + 15], landed[i]);
        // Coin (k + 15) % 20 has step k, so k = 1 compares coin 16 with coin 15, and k = 5
        // compares coin 0 with coin 19.
        for (var k = 1; k < 20; k++) Assert.True(landed[(k + 15) % 20] > landed[(k + 14) % 20], $"stagger step {k} lands after step {k - 1}");
        // Coin 14 has the highest step, 19, so its landing is the one that ends the run.
        Assert.Equal(landed[14], ended);
        Assert.All(effect.Gos, coin => Assert.False(coin.ActiveSelf));
        Assert.Equal(65, h.Sounds.Cues.Count(c => c == "coin_fill"));
    }

    [Fact]
    public void Coins_are_reused_and_the_pool_grows_by_a_run_only_when_it_is_too_small()
    {
        watch(5);
        var first = effect.Gos.ToList();
        // Three coins fit in the existing five, so the pool must stay the same, in the same order.
        watch(3);
        Assert.Equal(first, effect.Gos);

        effect.Create(Vector3.Zero, null, CoinFlyIn.Speed, 65);
        // Five coins are too few for 65, and the pool grows by the full 65 rather than the missing
        // 60. The new coins fly and the first five stay hidden.
        Assert.Equal(70, effect.Gos.Count);
        Assert.Equal(first, effect.Gos.Take(5));
        Assert.All(first, coin => Assert.False(coin.ActiveSelf));
        Assert.All(effect.Gos.Skip(5), coin => Assert.True(coin.ActiveSelf));
    }

    [Fact]
    public void A_single_coin_does_not_burst_it_grows_and_flies_straight_in()
    {
        // A zero unit removes the spread around the start, so the coin's position can be compared
        // exactly.
        effect.Unit = 0;
        var start = new Vector3(-300, -200, 0);
        effect.Create(start, null, CoinFlyIn.Speed, 1);
        var coin = effect.Gos.Single().Transform;
        // Coin 0 has step 5, which makes a wait of 5 * 0.06 = 0.3 seconds.
        var waiting = CoinPopUps.Stagger(0) * 0.06;
        var path = new List<Vector3>();
        var largest = 0f;
        while (effect.IsRunning && h.Host.Time < 5)
        {
            h.Step();
            // The check stops 0.02 seconds early, so the frame on which the coin sets off is not
            // tested.
            if (h.Host.Time < waiting - 0.02) Assert.Equal(start, coin.Position);
            path.Add(coin.Position);
            largest = Math.Max(largest, coin.LocalScale.X);
        }
        Assert.True(largest >= effect.ScaleValue, $"the coin grew only to {largest}");
        var line = Vector3.Normalize(counter - start);
        // The line's direction has length 1, so the length of the cross product is the coin's
        // distance from the line.
        Assert.All(path, p => Assert.True(Vector3.Cross(p - start, line).Length() < 0.5f, $"{p} is off the line"));
        Assert.Equal(counter, path[^1]);
    }

    [Fact]
    public void A_new_run_on_a_running_effect_starts_over_with_the_new_count()
    {
        effect.Create(Vector3.Zero, null, CoinFlyIn.Speed, 20);
        // Stops the run of 20 while it is under way, so the next one starts on a busy effect.
        h.RunFor(0.3);
        var before = h.Sounds.Cues.Count;
        watch(4);
        // Only cues after the restart count: four, one per new coin, so none of the 20 abandoned
        // coins may still sound.
        Assert.Equal(4, h.Sounds.Cues.Count - before);
        Assert.All(effect.Gos, coin => Assert.False(coin.ActiveSelf));
    }

    [Fact]
    public void No_coins_to_fly_leave_the_effect_free_at_once()
    {
        effect.Create(Vector3.Zero, null, CoinFlyIn.Speed, 0);
        // With no coin to land, nothing would ever end the run, so it must not be left marked as
        // running.
        Assert.False(effect.IsRunning);
        Assert.Empty(effect.Gos);
    }

    [Fact]
    public void The_menu_counter_wins_over_the_game_scene_and_with_neither_the_last_target_stays()
    {
        var menuCounter = new Vector3(-650, 410, 0);
        var menu = CoinSceneProbe.Publish(CoinSceneKind.Menu, menuCounter);
        effect.Create(Vector3.Zero, null, CoinFlyIn.Speed, 3);
        Assert.Equal(menuCounter, effect.GotoTransformPosition);

        // With both scenes withdrawn there is no counter to read, and the next run keeps the
        // menu's position.
        CoinScenes.Withdraw(CoinSceneKind.Menu, menu);
        CoinScenes.Withdraw(CoinSceneKind.Game, CoinScenes.Live(CoinSceneKind.Game)!);
        effect.Create(Vector3.Zero, null, CoinFlyIn.Speed, 3);
        Assert.Equal(menuCounter, effect.GotoTransformPosition);
    }

    [Fact]
    public void A_start_transform_replaces_the_requested_start()
    {
        // Without spread the effect sits exactly on the anchor, and (50, 50) must be ignored.
        effect.Unit = 0;
        var anchor = new GameObject("StreakImage", layer);
        anchor.AddComponent<UiRect>();
        anchor.Transform.LocalPosition = new Vector3(-400, 120, 0);
        effect.StartTransform = anchor.Transform;
        effect.Create(new Vector3(50, 50, 0), null, CoinFlyIn.Speed, 2);
        Assert.Equal(new Vector3(-400, 120, 0), effect.Transform.Position);
    }

    [Fact]
    public void Points_of_the_coin_layer_are_ui_rectangles_centres_and_world_positions_seen_through_the_camera()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        // Orthographic size is half the view's height, so 5 shows 10 world units and each one
        // spans 108 canvas units: (2, -1) becomes (216, -108).
        camera.OrthographicSize = 5;
        var card = new GameObject("Card");
        card.Transform.Position = new Vector3(2, -1, 0);
        var label = new GameObject("Coins", layer);
        label.AddComponent<UiRect>();
        label.Transform.LocalPosition = new Vector3(300, 200, 0);
        var corner = new GameObject("Corner", layer);
        corner.AddComponent<UiRect>().Anchor(1, 1);
        corner.Transform.LocalPosition = new Vector3(-300, -200, 0);

        Assert.Equal(Vector3.Zero, CoinPopUps.PointOf(null));
        Assert.Equal(new Vector3(300, 200, 0), CoinPopUps.PointOf(label.Transform));
        // Pivoted on its top-right corner 300 x 200 in from the canvas's: its centre is half its size further in.
        Assert.Equal(new Vector3(960 - 300 - 50, 540 - 200 - 50, 0), CoinPopUps.PointOf(corner.Transform));
        // 1080 canvas units over 10 world units.
        var world = CoinPopUps.PointOf(card.Transform);
        Assert.Equal(216, world.X, 0.01);
        Assert.Equal(-108, world.Y, 0.01);
    }

    [Fact]
    public void The_newest_effect_is_the_instance()
    {
        var second = EffectTemplates.FlyIn(layer, h.Sounds).GetComponent<CoinPopUps>();
        Assert.Same(second, CoinPopUps.Instance);
        Assert.NotSame(effect, second);
        // No run was started on the second effect, so it still has the default speed.
        Assert.Equal(CoinPopUps.DefaultSpeed, second!.Speed);
    }
}
