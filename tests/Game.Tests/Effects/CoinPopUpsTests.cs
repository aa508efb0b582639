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
        CoinPopUps.instance = null;
        layer = EffectTemplates.CoinLayer();
        effect = EffectTemplates.FlyIn(layer).GetComponent<CoinPopUps>()!;
        CoinSceneProbe.Publish(CoinSceneKind.Game, counter);
    }

    static bool AtCounter(GameObject coin) => Vector3.Distance(coin.transform.position, counter) < 1e-3f;

    /// <summary>Runs the fly-in to its end; the frame each coin reached the counter, and the frame the run ended.</summary>
    (int[] landed, int ended) Watch(int count)
    {
        effect.Create(Vector3.Zero, null, CoinFlyIn.Speed, count);
        var coins = effect.gos.ToList();
        var landed = new int[count];
        for (var frame = 1; frame < 600; frame++)
        {
            h.Step();
            for (var i = 0; i < count; i++)
                if (landed[i] == 0 && AtCounter(coins[i])) landed[i] = frame;
            if (!effect.isRunning) return (landed, frame);
        }
        throw new Xunit.Sdk.XunitException("the fly-in never ended");
    }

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
        var (landed, ended) = Watch(65);

        Assert.Equal(landed[15], landed[35]);
        Assert.Equal(landed[15], landed[55]);
        Assert.Equal(landed[15], landed.Min());
        for (var i = 0; i < 65; i++) Assert.Equal(landed[CoinPopUps.Stagger(i) + 15], landed[i]);
        for (var k = 1; k < 20; k++) Assert.True(landed[(k + 15) % 20] > landed[(k + 14) % 20], $"stagger step {k} lands after step {k - 1}");
        Assert.Equal(landed[14], ended);
        Assert.All(effect.gos, coin => Assert.False(coin.activeSelf));
        Assert.Equal(65, h.sounds.cues.Count(c => c == "coin_fill"));
    }

    [Fact]
    public void Coins_are_reused_and_the_pool_grows_by_a_run_only_when_it_is_too_small()
    {
        Watch(5);
        var first = effect.gos.ToList();
        Watch(3);
        Assert.Equal(first, effect.gos);

        effect.Create(Vector3.Zero, null, CoinFlyIn.Speed, 65);
        Assert.Equal(70, effect.gos.Count);
        Assert.Equal(first, effect.gos.Take(5));
        Assert.All(first, coin => Assert.False(coin.activeSelf));
        Assert.All(effect.gos.Skip(5), coin => Assert.True(coin.activeSelf));
    }

    [Fact]
    public void A_single_coin_does_not_burst_it_grows_and_flies_straight_in()
    {
        effect.unit = 0;
        var start = new Vector3(-300, -200, 0);
        effect.Create(start, null, CoinFlyIn.Speed, 1);
        var coin = effect.gos.Single().transform;
        var waiting = CoinPopUps.Stagger(0) * 0.06;
        var path = new List<Vector3>();
        var largest = 0f;
        while (effect.isRunning && h.host.time < 5)
        {
            h.Step();
            if (h.host.time < waiting - 0.02) Assert.Equal(start, coin.position);
            path.Add(coin.position);
            largest = Math.Max(largest, coin.localScale.X);
        }
        Assert.True(largest >= effect.scale_value, $"the coin grew only to {largest}");
        var line = Vector3.Normalize(counter - start);
        Assert.All(path, p => Assert.True(Vector3.Cross(p - start, line).Length() < 0.5f, $"{p} is off the line"));
        Assert.Equal(counter, path[^1]);
    }

    [Fact]
    public void A_new_run_on_a_running_effect_starts_over_with_the_new_count()
    {
        effect.Create(Vector3.Zero, null, CoinFlyIn.Speed, 20);
        h.RunFor(0.3);
        var before = h.sounds.cues.Count;
        Watch(4);
        Assert.Equal(4, h.sounds.cues.Count - before);
        Assert.All(effect.gos, coin => Assert.False(coin.activeSelf));
    }

    [Fact]
    public void No_coins_to_fly_leave_the_effect_free_at_once()
    {
        effect.Create(Vector3.Zero, null, CoinFlyIn.Speed, 0);
        Assert.False(effect.isRunning);
        Assert.Empty(effect.gos);
    }

    [Fact]
    public void The_menu_counter_wins_over_the_game_scene_and_with_neither_the_last_target_stays()
    {
        var menuCounter = new Vector3(-650, 410, 0);
        var menu = CoinSceneProbe.Publish(CoinSceneKind.Menu, menuCounter);
        effect.Create(Vector3.Zero, null, CoinFlyIn.Speed, 3);
        Assert.Equal(menuCounter, effect.goto_transform_position);

        CoinScenes.Withdraw(CoinSceneKind.Menu, menu);
        CoinScenes.Withdraw(CoinSceneKind.Game, CoinScenes.Live(CoinSceneKind.Game)!);
        effect.Create(Vector3.Zero, null, CoinFlyIn.Speed, 3);
        Assert.Equal(menuCounter, effect.goto_transform_position);
    }

    [Fact]
    public void A_start_transform_replaces_the_requested_start()
    {
        effect.unit = 0;
        var anchor = new GameObject("StreakImage", layer);
        anchor.AddComponent<UiRect>();
        anchor.transform.localPosition = new Vector3(-400, 120, 0);
        effect.start_transform = anchor.transform;
        effect.Create(new Vector3(50, 50, 0), null, CoinFlyIn.Speed, 2);
        Assert.Equal(new Vector3(-400, 120, 0), effect.transform.position);
    }

    [Fact]
    public void Points_of_the_coin_layer_are_ui_rectangles_centres_and_world_positions_seen_through_the_camera()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.orthographicSize = 5;
        var card = new GameObject("Card");
        card.transform.position = new Vector3(2, -1, 0);
        var label = new GameObject("Coins", layer);
        label.AddComponent<UiRect>();
        label.transform.localPosition = new Vector3(300, 200, 0);
        var corner = new GameObject("Corner", layer);
        corner.AddComponent<UiRect>().Anchor(1, 1);
        corner.transform.localPosition = new Vector3(-300, -200, 0);

        Assert.Equal(Vector3.Zero, CoinPopUps.PointOf(null));
        Assert.Equal(new Vector3(300, 200, 0), CoinPopUps.PointOf(label.transform));
        // Pivoted on its top-right corner 300 x 200 in from the canvas's: its centre is half its size further in.
        Assert.Equal(new Vector3(960 - 300 - 50, 540 - 200 - 50, 0), CoinPopUps.PointOf(corner.transform));
        // 1080 canvas units over 10 world units.
        var world = CoinPopUps.PointOf(card.transform);
        Assert.Equal(216, world.X, 0.01);
        Assert.Equal(-108, world.Y, 0.01);
    }

    [Fact]
    public void The_newest_effect_is_the_instance()
    {
        var second = EffectTemplates.FlyIn(layer).GetComponent<CoinPopUps>();
        Assert.Same(second, CoinPopUps.instance);
        Assert.NotSame(effect, second);
        Assert.Equal(CoinPopUps.DefaultSpeed, second!.speed);
    }
}
