/*
 * Checks that the stored animation speed changes the pace of the card table and nothing beyond it.
 * The opening helper stores a speed, builds a table whose add-on applies the setting, and measures
 * the deal on three clocks: scaled game time, unscaled frame time and the wall clock. The second
 * test follows the time scale across scene changes, where it has to fall back to normal and then
 * be applied again.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Scenes;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Scenes.Play;
using Varnholt.Game.Services.SceneLoading;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;

namespace Varnholt.Game.Tests.SceneLoading;

[Collection("host")]
public class AnimationSpeedTests
{
    /// <summary>How long the table took to deal and open, in game time and in real (frame) time, and how far the wall clock moved.</summary>
    static (double game, double real, double wall, float scale) opening(int stored)
    {
        var f = new TableFixture(Layouts.Repeat(3, () => Layouts.Grid(24)), store: () => SettingsStore.SetInt(StoreKeys.AnimationSpeed, stored),
            addOns: [refs => AnimationSpeed.ApplyToTable(refs.Services.Profile.Settings)]);
        // Read after the fixture is built, so the frames of its setup are not counted in the
        // differences.
        var (game, real, wall) = (f.Headless.Host.Time, f.Headless.Host.UnscaledTime, f.Headless.Clock.Now);
        Assert.True(f.Headless.RunUntil(() => f.Manager.State == GameState.Playing), "the table never opened");
        f.AssertNoErrors();
        return (f.Headless.Host.Time - game, f.Headless.Host.UnscaledTime - real, (f.Headless.Clock.Now - wall).TotalSeconds, Time.TimeScale);
    }

    [Fact]
    public void Fast_opens_the_table_in_half_the_real_time_with_every_timing_kept_and_the_wall_clock_at_its_own_pace()
    {
        var normal = opening(AnimationSpeed.Normal);
        var fast = opening(AnimationSpeed.Fast);
        // 7 is neither of the two speeds used above, and an unknown value has to behave as normal,
        // with a scale of 1.
        var broken = opening(7);

        Assert.Equal((1f, 2f, 1f), (normal.scale, fast.scale, broken.scale));
        // The deal is the same sequence of timings; only the frames it spans halve (give or take a few frames
        // where a wait ends).
        const double frames = 0.1;
        Assert.InRange(fast.game, normal.game - frames, normal.game + frames);
        Assert.InRange(fast.real, normal.real / 2 - frames, normal.real / 2 + frames);
        Assert.InRange(fast.wall, fast.real - 0.001, fast.real + 0.001);
        Assert.InRange(broken.real, normal.real - frames, normal.real + frames);
    }

    [Fact]
    public void The_next_scene_starts_at_normal_speed_and_a_fresh_game_applies_the_setting_again()
    {
        var f = TableFixture.Playing(Layouts.Repeat(3, () => Layouts.Row(20, 107, 106)),
            store: () => SettingsStore.SetInt(StoreKeys.AnimationSpeed, AnimationSpeed.Fast), addOns: [refs => AnimationSpeed.ApplyToTable(refs.Services.Profile.Settings)]);
        Assert.Equal(2f, Time.TimeScale);
        // A bare object stands in for the menu, so nothing in that scene can touch the speed. Each
        // LoadScene below needs a step before its effect can be checked.
        f.Headless.Host.Scenes.Register(new SceneDefinition(MenuScene.Name, () => new GameObject("menu")));
        SceneManager.LoadScene(MenuScene.Name);
        f.Headless.Step();
        Assert.Equal(1f, Time.TimeScale);
        SceneManager.LoadScene(GameScene.Name);
        f.Headless.Step();
        Assert.Equal(2f, Time.TimeScale);
    }
}
