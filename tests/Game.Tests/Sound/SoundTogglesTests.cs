/*
 * Covers muting of music and effects across three places that must agree: the sound manager, the
 * stored key and the icons of live controllers. SoundToggles flips a channel on a press, applies
 * stored mutes at scene start and shows them on a single controller. Most checks run for either
 * channel through small helpers that pick the matching flag, key or icon. Restarts are imitated by
 * opening a second HeadlessHost on the same data folder.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Sound;
using Varnholt.Game.Tests.Fixtures;

namespace Varnholt.Game.Tests.Sound;

[Collection("host")]
public sealed class SoundTogglesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each has an empty folder of
    /// its own, removed again in Dispose.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("varnholt-sound-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Public because the public theory methods take it as a parameter.
    /// </summary>
    public enum Channel
    {
        Music,
        Effects,
    }

    /// <summary>
    /// No controller is passed to the toggle: SoundToggles has to find the icons to fade by itself.
    /// </summary>
    static void toggle(HeadlessHost h, Channel c)
    {
        if (c == Channel.Music) SoundToggles.ToggleMusic(h.Sounds, settings(h));
        else SoundToggles.ToggleEffects(h.Sounds, settings(h));
    }

    /// <summary>
    /// Goes through the given host's own settings, which matters where a test has two hosts.
    /// </summary>
    static Preferences settings(HeadlessHost h) => PlayerProfile.Of(h.Host.Settings).Settings;

    static bool muted(HeadlessHost h, Channel c) => c == Channel.Music ? h.Sounds.MusicMuted : h.Sounds.EffectsMuted;
    static string key(Channel c) => c == Channel.Music ? StoreKeys.MusicMute : StoreKeys.SoundMute;
    static float alpha(MuteIconsProbe p, Channel c) => c == Channel.Music ? p.MusicAlpha : p.SoundAlpha;
    /// <summary>
    /// Reads the icon that the press must not have changed.
    /// </summary>
    static float otherAlpha(MuteIconsProbe p, Channel c) => c == Channel.Music ? p.SoundAlpha : p.MusicAlpha;
    static Channel other(Channel c) => c == Channel.Music ? Channel.Effects : Channel.Music;

    static MuteIconsProbe controller(string name) => new GameObject(name).AddComponent<MuteIconsProbe>();

    [Theory]
    [InlineData(Channel.Music)]
    [InlineData(Channel.Effects)]
    public void APressMutesFadesEveryLiveControllersIconAndWritesOne_TheNextUndoesIt(Channel c)
    {
        var h = new HeadlessHost();
        // Two controllers live at once, to show that a press reaches both and not just the first
        // one found.
        var menu = controller("Menu");
        var game = controller("GameManager");

        toggle(h, c);
        Assert.True(muted(h, c));
        Assert.Equal(1, SettingsStore.GetInt(key(c)));
        // A muted icon is at alpha 0.5 and a sounding one at 1.
        Assert.All(new[] { menu, game }, p => Assert.Equal(0.5f, alpha(p, c)));

        toggle(h, c);
        Assert.False(muted(h, c));
        Assert.Equal(0, SettingsStore.GetInt(key(c)));
        Assert.All(new[] { menu, game }, p => Assert.Equal(1f, alpha(p, c)));

        // The other channel is left alone throughout.
        Assert.False(muted(h, other(c)));
        // The fallback of -1 tells a key that was never written from one stored as 0.
        Assert.Equal(-1, SettingsStore.GetInt(key(other(c)), -1));
        Assert.All(new[] { menu, game }, p => Assert.Equal(1f, otherAlpha(p, c)));
    }

    [Fact]
    public void WithNoControllerLiveTheToggleStillFlipsAndWrites_ADestroyedOneIsNotTouched()
    {
        var h = new HeadlessHost();
        var gone = controller("Menu");
        GameObject.Destroy(gone.GameObject);
        // The step lets the destruction be carried out before the toggle looks for live
        // controllers.
        h.Step();

        SoundToggles.ToggleMusic(h.Sounds, settings(h));

        Assert.True(h.Sounds.MusicMuted);
        Assert.Equal(1, SettingsStore.GetInt(StoreKeys.MusicMute));
        // The probe object can still be read after its game object is destroyed; an alpha of 1
        // proves that MuteMusic was not called on it.
        Assert.Equal(1f, gone.MusicAlpha);
    }

    /// <summary>
    /// All four combinations are tried, so that swapping the two channels would fail on the mixed
    /// rows.
    /// </summary>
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
        var icons = controller("Menu");

        SoundToggles.ApplyStoredMutes(h.Sounds, settings(h));

        Assert.Equal((musicMuted, effectsMuted), (h.Sounds.MusicMuted, h.Sounds.EffectsMuted));
        // Applying only reads the store: both keys keep the values they had.
        Assert.Equal((musicKey, soundKey), (SettingsStore.GetInt(StoreKeys.MusicMute), SettingsStore.GetInt(StoreKeys.SoundMute)));
        Assert.Equal(musicMuted ? 0.5f : 1f, icons.MusicAlpha);
        Assert.Equal(effectsMuted ? 0.5f : 1f, icons.SoundAlpha);
    }

    [Fact]
    public void AGameSceneOpenedFirstWithBothMutedStoredOpensWithoutErrorsAndBothMuted()
    {
        // Playing fails on any error the scene logs, such as its manager reading the mutes before it is wired.
        var f = TableFixture.Playing(Layouts.Repeat(3, () => Layouts.Row(20, 107, 106)), store: () =>
        {
            // The mutes are written in the store callback so that they are in place before the
            // scene opens.
            SettingsStore.SetInt(StoreKeys.MusicMute, 1);
            SettingsStore.SetInt(StoreKeys.SoundMute, 1);
        });
        Assert.Equal((true, true), (f.Headless.Sounds.MusicMuted, f.Headless.Sounds.EffectsMuted));
    }

    [Fact]
    public void ALaterSceneFindsTheManagerAlreadyMutedAndTogglesNothing()
    {
        var h = new HeadlessHost();
        SoundToggles.ToggleMusic(h.Sounds, settings(h));
        SoundToggles.ToggleEffects(h.Sounds, settings(h));

        // Both channels are already muted in the manager, as they are for a later scene of the
        // same run. Applying brings them to the stored state instead of acting as another press.
        SoundToggles.ApplyStoredMutes(h.Sounds, settings(h));
        SoundToggles.ApplyStoredMutes(h.Sounds, settings(h));

        Assert.True(h.Sounds.MusicMuted);
        Assert.True(h.Sounds.EffectsMuted);
    }

    [Fact]
    public void NeverWrittenKeysMeanSoundOn()
    {
        var h = new HeadlessHost();
        var icons = controller("Menu");

        SoundToggles.ApplyStoredMutes(h.Sounds, settings(h));
        SoundToggles.ShowStoredMutes(icons, settings(h));

        Assert.False(h.Sounds.MusicMuted || h.Sounds.EffectsMuted);
        Assert.Equal((1f, 1f), (icons.MusicAlpha, icons.SoundAlpha));
        // Still unwritten: neither applying nor showing the mutes stores a default.
        Assert.Equal(-1, SettingsStore.GetInt(StoreKeys.MusicMute, -1));
    }

    [Theory]
    [InlineData(Channel.Music)]
    [InlineData(Channel.Effects)]
    public void AMuteOutlivesARestart(Channel c)
    {
        var first = new HeadlessHost(dataFolder: folder);
        toggle(first, c);
        // The first host is stepped after the press and before the second opens the folder, where
        // the key has to be found.
        first.Step();

        var second = new HeadlessHost(dataFolder: folder);
        // A new host starts with sound; the stored mute takes effect only through
        // ApplyStoredMutes.
        Assert.False(muted(second, c));
        SoundToggles.ApplyStoredMutes(second.Sounds, settings(second));
        // This panel is created after the mutes were applied, so its icon is still at 1 until
        // ShowStoredMutes sets it.
        var panel = controller("SettingsPanel");
        SoundToggles.ShowStoredMutes(panel, settings(second));

        Assert.True(muted(second, c));
        Assert.False(muted(second, other(c)));
        Assert.Equal(1, SettingsStore.GetInt(key(c)));
        Assert.Equal(0.5f, alpha(panel, c));
        Assert.Equal(1f, otherAlpha(panel, c));
    }

    [Fact]
    public void UnmutingBeforeQuittingStartsTheNextRunWithSound()
    {
        var first = new HeadlessHost(dataFolder: folder);
        SoundToggles.ToggleMusic(first.Sounds, settings(first));
        // The second press takes the stored key from 1 back to 0, and that is what the next host
        // reads.
        SoundToggles.ToggleMusic(first.Sounds, settings(first));
        first.Step();

        var second = new HeadlessHost(dataFolder: folder);
        SoundToggles.ApplyStoredMutes(second.Sounds, settings(second));

        Assert.False(second.Sounds.MusicMuted);
        Assert.Equal(0, SettingsStore.GetInt(StoreKeys.MusicMute));
    }
}
