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
        static PcmClip Clip(string name) => new(name, 44100, new float[64]);
        var bank = new SoundBank(
            new Dictionary<string, PcmClip> { ["pop"] = Clip("pop") },
            Clip("click"),
            new Dictionary<string, PcmClip> { ["calm"] = Clip("calm"), ["brisk"] = Clip("brisk") },
            new Dictionary<string, string> { ["Menu"] = "calm", ["GameScene"] = "brisk" });
        sound = new RaylibSoundManager(bank, h.host);
        foreach (var name in new[] { "Loading", "Menu", "GameScene", "GameConstructor" })
            h.host.scenes.Register(new SceneDefinition(name, () => { }));
    }

    public void Dispose() => sound.Dispose();

    void Enter(string scene)
    {
        h.host.scenes.Load(scene);
        h.Step();
    }

    [Fact]
    public void WithoutADeviceEverythingIsSilentAndNothingFails()
    {
        Assert.False(sound.onDevice);
        sound.Play("pop");
        sound.PlayClick();
        sound.PlayMusic("calm");
        h.Step();
        Assert.Equal("calm", sound.music);
        Assert.DoesNotContain(h.logLines, l => l.StartsWith("warning:") || l.StartsWith("error:"));
    }

    [Fact]
    public void TheMutesFlipIndependently()
    {
        sound.ToggleMusic();
        Assert.Equal((true, false), (sound.musicMuted, sound.effectsMuted));
        sound.ToggleEffects();
        sound.ToggleMusic();
        Assert.Equal((false, true), (sound.musicMuted, sound.effectsMuted));
    }

    [Fact]
    public void EachSceneStartsItsOwnMusicAndTheOthersKeepWhatPlays()
    {
        Enter("Loading");
        Assert.Null(sound.music);
        Enter("Menu");
        Assert.Equal("calm", sound.music);
        Enter("GameScene");
        Assert.Equal("brisk", sound.music);
        Enter("GameConstructor");
        Assert.Equal("brisk", sound.music);
    }

    [Fact]
    public void MutedMusicIsStillTheScenesMusic_ItComesBackWithTheUnmute()
    {
        sound.ToggleMusic();
        Enter("Menu");
        Assert.Equal("calm", sound.music);
        sound.ToggleMusic();
        Assert.False(sound.musicMuted);
        Assert.Equal("calm", sound.music);
        sound.StopMusic();
        Assert.Null(sound.music);
    }

    [Fact]
    public void AnUnknownCueOrMusicIsLoggedOnceAndChangesNothing()
    {
        sound.PlayMusic("calm");
        sound.Play("fanfare");
        sound.Play("fanfare");
        sound.PlayMusic("opera");

        Assert.Equal("calm", sound.music);
        Assert.Equal(["warning: no sound clip for the cue 'fanfare'", "warning: no music named 'opera'"],
            h.logLines.Where(l => l.StartsWith("warning:")));
    }

    [Fact]
    public void ADisposedManagerNoLongerFollowsScenes()
    {
        sound.Dispose();
        Enter("Menu");
        Assert.Null(sound.music);
    }
}
