/*
 * Checks when the loading scene shows progress and when it gives way to its target. The load
 * helper registers a target whose work lasts a chosen game time, steps the host one frame at a
 * time and records each frame; the tests then examine that list. Loads under two seconds switch at
 * once, while longer ones fill the bar and hold it for two seconds.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Scenes;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes.Loading;
using Varnholt.Game.Services.SceneLoading;
using Varnholt.Game.Tests.Fixtures;

namespace Varnholt.Game.Tests.SceneLoading;

[Collection("host")]
public class SceneLoaderTests
{
    const string Target = "Target";

    /// <summary>What one frame of the loading scene showed.</summary>
    record Frame(double Time, string Scene, float Bar, float Progress);

    /// <summary>
    /// The loading scene leading to a scene whose loading work takes <paramref name="seconds"/> of game
    /// time, stepped until that scene is shown; one entry per frame.
    /// </summary>
    static List<Frame> load(double seconds, Action? store = null, HeadlessHost? host = null)
    {
        var headless = host ?? new HeadlessHost();
        store?.Invoke();
        headless.Host.Scenes.Register(new SceneDefinition(Target, () => new GameObject("Arrived"), () => work(seconds)));
        headless.Host.Scenes.Register(LoadingScene.Definition(TestServices.Of(headless), Target));
        headless.Host.Scenes.Load(LoadingScene.Name);
        headless.Step();
        var loader = GameHost.Current.World.All<SceneLoader>().Single();
        var frames = new List<Frame>();
        // The limit of 20 seconds of game time ends the loop if the target never appears.
        while (headless.Host.Scenes.ActiveScene != Target && headless.Host.Time < 20)
        {
            frames.Add(new Frame(headless.Host.Time, headless.Host.Scenes.ActiveScene, loader.Bar.FillAmount, loader.SceneAO?.Progress ?? 0));
            headless.Step();
        }
        // The loader's scene is gone by now, so the bar is NaN, which equals no expected value;
        // tests drop this entry with SkipLast before looking at bars.
        frames.Add(new Frame(headless.Host.Time, headless.Host.Scenes.ActiveScene, float.NaN, 1));
        Assert.Equal(0, headless.Host.Log.ErrorCount);
        return frames;
    }

    /// <summary>
    /// As an iterator it takes its start time when the load first asks for a value, not when it is
    /// called. Each value is the elapsed share: 1.75 of 3.5 seconds yields 0.5.
    /// </summary>
    static IEnumerable<float> work(double seconds)
    {
        var start = Time.ScaledTime;
        while (Time.ScaledTime - start < seconds) yield return (float)((Time.ScaledTime - start) / seconds);
        yield return 1f;
    }

    static double arrival(List<Frame> frames) => frames[^1].Time;

    [Fact]
    public void A_load_under_two_seconds_is_shown_as_soon_as_it_is_done_with_the_bar_left_empty()
    {
        var frames = load(0.5);
        Assert.Equal(Target, frames[^1].Scene);
        Assert.InRange(arrival(frames), 0.5, 0.6);
        Assert.All(frames.SkipLast(1), f => Assert.Equal(0f, f.Bar));
    }

    [Fact]
    public void A_slow_load_shows_its_progress_after_two_seconds_then_a_full_bar_for_two_more()
    {
        var frames = load(3.5);
        var shown = frames.SkipLast(1).ToList();
        Assert.All(shown.Where(f => f.Time < 2), f => Assert.Equal(0f, f.Bar));
        // The margin past two seconds skips the frames around the moment the bar comes to life.
        // The emptiness check matters because Assert.All passes on an empty list.
        var following = shown.Where(f => f.Time > 2.05 && f.Progress < 0.9f).ToList();
        Assert.NotEmpty(following);
        Assert.All(following, f => Assert.InRange(f.Bar, 0.01f, 0.9f));
        // A list equal to its sorted self never falls, so the bar does not run backwards.
        Assert.Equal(following.Select(f => f.Bar).Order(), following.Select(f => f.Bar));

        var full = shown.Where(f => f.Bar == 1f).ToList();
        Assert.InRange(full[0].Time, 3.45, 3.6);
        Assert.All(shown.Where(f => f.Time >= full[0].Time), f => Assert.Equal(1f, f.Bar));
        // Work of 3.5 seconds plus the two-second hold puts the arrival at about 5.5.
        Assert.InRange(arrival(frames) - full[0].Time, 1.999, 2.1);
    }

    [Fact]
    public void A_load_done_just_after_the_quick_window_is_held_behind_a_full_bar_for_two_seconds()
    {
        var frames = load(2.1);
        // Progress of 0.9 means the work is done, not nine tenths of it: that share is reached at
        // 1.89 seconds, yet the first ready frame is expected from 2.1.
        var ready = frames.SkipLast(1).Where(f => f.Progress >= 0.9f).ToList();
        Assert.InRange(ready[0].Time, 2.1, 2.2);
        // The bar fills on the frame after the load reports ready, and the switch waits two seconds more.
        var held = ready.Skip(1).ToList();
        Assert.All(held, f =>
        {
            Assert.Equal(LoadingScene.Name, f.Scene);
            Assert.Equal(1f, f.Bar);
        });
        Assert.InRange(arrival(frames) - held[0].Time, 1.999, 2.1);
    }

    [Fact]
    public void Music_muted_in_an_earlier_run_is_muted_from_the_loading_scene_on()
    {
        var headless = new HeadlessHost();
        // The host is passed in so that its sound state can be read after the load, and the mute
        // is stored before the loading scene starts.
        load(0.1, () => SettingsStore.SetInt(StoreKeys.MusicMute, 1), headless);
        Assert.True(headless.Sounds.MusicMuted);
        Assert.Equal(1, SettingsStore.GetInt(StoreKeys.MusicMute));
        Assert.Equal(0, SettingsStore.GetInt(StoreKeys.SoundMute));
    }
}
