/*
 * Drives the sound manager through a headless host on a machine where no audio device is opened,
 * and checks the state it reports rather than anything heard. The constructor gives it a small
 * bank and registers four empty scenes; enter switches between them so that the manager can pick
 * the music. Warnings are read from the host's log.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Raylib.Audio;
using Varnholt.Engine.Scenes;

namespace Varnholt.Engine.Raylib.Tests.Audio;

/// <summary>The manager without an audio device (as on this machine): silent, yet every flag and name behaves.</summary>
[Collection("host")]
public sealed class RaylibSoundManagerTests : IDisposable
{
    readonly HeadlessHost h = new();
    readonly RaylibSoundManager sound;

    public RaylibSoundManagerTests()
    {
        static PcmClip clip(string name) => new(name, 44100, new float[64]);
        // Only Menu and GameScene have music of their own; Loading and GameConstructor are left
        // out to test scenes without an entry.
        var bank = new SoundBank(
            new Dictionary<string, PcmClip> { ["pop"] = clip("pop") },
            clip("click"),
            new Dictionary<string, PcmClip> { ["calm"] = clip("calm"), ["brisk"] = clip("brisk") },
            new Dictionary<string, string> { ["Menu"] = "calm", ["GameScene"] = "brisk" });
        sound = new RaylibSoundManager(bank, h.Host);
        foreach (var name in new[] { "Loading", "Menu", "GameScene", "GameConstructor" })
            h.Host.Scenes.Register(new SceneDefinition(name, () => { }));
    }

    public void Dispose() => sound.Dispose();

    /// <summary>
    /// Loads the scene and runs one frame, so the checks that follow see the state after the
    /// switch.
    /// </summary>
    void enter(string scene)
    {
        h.Host.Scenes.Load(scene);
        h.Step();
    }

    [Fact]
    public void WithoutADeviceEverythingIsSilentAndNothingFails()
    {
        Assert.False(sound.OnDevice);
        sound.Play("pop");
        sound.PlayClick();
        sound.PlayMusic("calm");
        h.Step();
        // The name is kept although nothing can be heard, so callers see the same state with or
        // without a device.
        Assert.Equal("calm", sound.Music);
        Assert.DoesNotContain(h.LogLines, l => l.StartsWith("warning:") || l.StartsWith("error:"));
    }

    [Fact]
    public void TheMutesFlipIndependently()
    {
        sound.ToggleMusic();
        Assert.Equal((true, false), (sound.MusicMuted, sound.EffectsMuted));
        sound.ToggleEffects();
        sound.ToggleMusic();
        Assert.Equal((false, true), (sound.MusicMuted, sound.EffectsMuted));
    }

    [Fact]
    public void EachSceneStartsItsOwnMusicAndTheOthersKeepWhatPlays()
    {
        enter("Loading");
        // A scene without an entry starts nothing when no music is playing.
        Assert.Null(sound.Music);
        enter("Menu");
        Assert.Equal("calm", sound.Music);
        enter("GameScene");
        Assert.Equal("brisk", sound.Music);
        enter("GameConstructor");
        // The same lack of an entry here leaves the earlier music on instead of stopping it.
        Assert.Equal("brisk", sound.Music);
    }

    [Fact]
    public void MutedMusicIsStillTheScenesMusic_ItComesBackWithTheUnmute()
    {
        sound.ToggleMusic();
        enter("Menu");
        // Muting affects only what is heard; the scene's choice is still recorded, which lets the
        // unmute bring it back.
        Assert.Equal("calm", sound.Music);
        sound.ToggleMusic();
        Assert.False(sound.MusicMuted);
        Assert.Equal("calm", sound.Music);
        // Stopping, unlike muting, clears the name.
        sound.StopMusic();
        Assert.Null(sound.Music);
    }

    [Fact]
    public void AnUnknownCueOrMusicIsLoggedOnceAndChangesNothing()
    {
        sound.PlayMusic("calm");
        sound.Play("fanfare");
        sound.Play("fanfare");
        sound.PlayMusic("opera");

        // An unknown name must not replace or stop the music already chosen.
        Assert.Equal("calm", sound.Music);
        // The cue is played twice but appears once, and the exact list also rules out other
        // warnings.
        Assert.Equal(["warning: no sound clip for the cue 'fanfare'", "warning: no music named 'opera'"],
            h.LogLines.Where(l => l.StartsWith("warning:")));
    }

    [Fact]
    public void ADisposedManagerNoLongerFollowsScenes()
    {
        // xUnit calls Dispose on the class afterwards, so the manager is disposed twice here and
        // must allow it.
        sound.Dispose();
        enter("Menu");
        Assert.Null(sound.Music);
    }
}
