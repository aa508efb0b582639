using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Tests.Sound;

[Collection("host")]
public sealed class SoundTogglesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("varnholt-sound-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public enum Channel
    {
        Music,
        Effects,
    }

    static void Toggle(Channel c)
    {
        if (c == Channel.Music) SoundToggles.ToggleMusic();
        else SoundToggles.ToggleEffects();
    }

    static bool Muted(HeadlessHost h, Channel c) => c == Channel.Music ? h.sounds.musicMuted : h.sounds.effectsMuted;
    static string Key(Channel c) => c == Channel.Music ? StoreKeys.MusicMute : StoreKeys.SoundMute;
    static float Alpha(MuteIconsProbe p, Channel c) => c == Channel.Music ? p.musicAlpha : p.soundAlpha;
    static float OtherAlpha(MuteIconsProbe p, Channel c) => c == Channel.Music ? p.soundAlpha : p.musicAlpha;
    static Channel Other(Channel c) => c == Channel.Music ? Channel.Effects : Channel.Music;

    static MuteIconsProbe Controller(string name) => new GameObject(name).AddComponent<MuteIconsProbe>();

    [Theory]
    [InlineData(Channel.Music)]
    [InlineData(Channel.Effects)]
    public void APressMutesFadesEveryLiveControllersIconAndWritesOne_TheNextUndoesIt(Channel c)
    {
        var h = new HeadlessHost();
        var menu = Controller("Menu");
        var game = Controller("GameManager");

        Toggle(c);
        Assert.True(Muted(h, c));
        Assert.Equal(1, SettingsStore.GetInt(Key(c)));
        Assert.All(new[] { menu, game }, p => Assert.Equal(0.5f, Alpha(p, c)));

        Toggle(c);
        Assert.False(Muted(h, c));
        Assert.Equal(0, SettingsStore.GetInt(Key(c)));
        Assert.All(new[] { menu, game }, p => Assert.Equal(1f, Alpha(p, c)));

        // The other channel is left alone throughout.
        Assert.False(Muted(h, Other(c)));
        Assert.Equal(-1, SettingsStore.GetInt(Key(Other(c)), -1));
        Assert.All(new[] { menu, game }, p => Assert.Equal(1f, OtherAlpha(p, c)));
    }

    [Fact]
    public void WithNoControllerLiveTheToggleStillFlipsAndWrites_ADestroyedOneIsNotTouched()
    {
        var h = new HeadlessHost();
        var gone = Controller("Menu");
        GameObject.Destroy(gone.gameObject);
        h.Step();

        SoundToggles.ToggleMusic();

        Assert.True(h.sounds.musicMuted);
        Assert.Equal(1, SettingsStore.GetInt(StoreKeys.MusicMute));
        Assert.Equal(1f, gone.musicAlpha);
    }

    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 1, true, true)]
    public void StoredMutesAreAppliedAtSceneStart(int musicKey, int soundKey, bool musicMuted, bool effectsMuted)
    {
        var h = new HeadlessHost();
        SettingsStore.SetInt(StoreKeys.MusicMute, musicKey);
        SettingsStore.SetInt(StoreKeys.SoundMute, soundKey);
        var icons = Controller("Menu");

        SoundToggles.ApplyStoredMutes();

        Assert.Equal((musicMuted, effectsMuted), (h.sounds.musicMuted, h.sounds.effectsMuted));
        Assert.Equal((musicKey, soundKey), (SettingsStore.GetInt(StoreKeys.MusicMute), SettingsStore.GetInt(StoreKeys.SoundMute)));
        Assert.Equal(musicMuted ? 0.5f : 1f, icons.musicAlpha);
        Assert.Equal(effectsMuted ? 0.5f : 1f, icons.soundAlpha);
    }

    [Fact]
    public void ALaterSceneFindsTheManagerAlreadyMutedAndTogglesNothing()
    {
        var h = new HeadlessHost();
        SoundToggles.ToggleMusic();
        SoundToggles.ToggleEffects();

        SoundToggles.ApplyStoredMutes();
        SoundToggles.ApplyStoredMutes();

        Assert.True(h.sounds.musicMuted);
        Assert.True(h.sounds.effectsMuted);
    }

    [Fact]
    public void NeverWrittenKeysMeanSoundOn()
    {
        var h = new HeadlessHost();
        var icons = Controller("Menu");

        SoundToggles.ApplyStoredMutes();
        SoundToggles.ShowStoredMutes(icons);

        Assert.False(h.sounds.musicMuted || h.sounds.effectsMuted);
        Assert.Equal((1f, 1f), (icons.musicAlpha, icons.soundAlpha));
        Assert.Equal(-1, SettingsStore.GetInt(StoreKeys.MusicMute, -1));
    }

    [Theory]
    [InlineData(Channel.Music)]
    [InlineData(Channel.Effects)]
    public void AMuteOutlivesARestart(Channel c)
    {
        var first = new HeadlessHost(dataFolder: folder);
        Toggle(c);
        first.Step();

        var second = new HeadlessHost(dataFolder: folder);
        Assert.False(Muted(second, c));
        SoundToggles.ApplyStoredMutes();
        var panel = Controller("SettingsPanel");
        SoundToggles.ShowStoredMutes(panel);

        Assert.True(Muted(second, c));
        Assert.False(Muted(second, Other(c)));
        Assert.Equal(1, SettingsStore.GetInt(Key(c)));
        Assert.Equal(0.5f, Alpha(panel, c));
        Assert.Equal(1f, OtherAlpha(panel, c));
    }

    [Fact]
    public void UnmutingBeforeQuittingStartsTheNextRunWithSound()
    {
        var first = new HeadlessHost(dataFolder: folder);
        SoundToggles.ToggleMusic();
        SoundToggles.ToggleMusic();
        first.Step();

        var second = new HeadlessHost(dataFolder: folder);
        SoundToggles.ApplyStoredMutes();

        Assert.False(second.sounds.musicMuted);
        Assert.Equal(0, SettingsStore.GetInt(StoreKeys.MusicMute));
    }
}
