using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib.Audio;
using Varnholt.Engine.Services;

namespace Varnholt.App.Sound;

/// <summary>
/// The run's sound manager while its clips are synthesised on a worker thread, so the window opens
/// without waiting for them (they take more than half a second of CPU). Nothing is made before a
/// frame has found the audio device open, so a machine without sound never pays for them. Mutes and
/// the music asked for meanwhile are kept and handed on; an effect asked for before the clips exist is
/// not played. At the end of the first frame after the clips are ready the real manager takes over.
/// </summary>
public sealed class SoundsMadeAside : ISoundManager
{
    readonly GameHost host;
    readonly Func<SoundBank> make;
    readonly Func<bool> deviceOpen;
    Task<SoundBank>? making;
    RaylibSoundManager? ready;
    bool failed;
    bool musicMutedMeanwhile;
    bool effectsMutedMeanwhile;
    string? musicMeanwhile;

    public SoundsMadeAside(Func<SoundBank> make, Func<bool> deviceOpen, GameHost host)
    {
        this.host = host;
        this.make = make;
        this.deviceOpen = deviceOpen;
        host.EndOfFrame += takeOverWhenReady;
    }

    /// <summary>True once the real manager has taken over.</summary>
    public bool Made => ready != null;

    public bool MusicMuted => ready?.MusicMuted ?? musicMutedMeanwhile;
    public bool EffectsMuted => ready?.EffectsMuted ?? effectsMutedMeanwhile;

    public void Play(string cue) => ready?.Play(cue);
    public void PlayClick() => ready?.PlayClick();

    public void PlayMusic(string name)
    {
        if (ready != null) ready.PlayMusic(name);
        else musicMeanwhile = name;
    }

    public void StopMusic()
    {
        if (ready != null) ready.StopMusic();
        else musicMeanwhile = null;
    }

    public void ToggleMusic()
    {
        if (ready != null) ready.ToggleMusic();
        else musicMutedMeanwhile = !musicMutedMeanwhile;
    }

    public void ToggleEffects()
    {
        if (ready != null) ready.ToggleEffects();
        else effectsMutedMeanwhile = !effectsMutedMeanwhile;
    }

    void takeOverWhenReady()
    {
        if (making == null)
        {
            if (deviceOpen()) making = Task.Run(make);
            return;
        }
        if (!making.IsCompleted || ready != null || failed) return;
        host.EndOfFrame -= takeOverWhenReady;
        if (!making.IsCompletedSuccessfully)
        {
            failed = true;
            host.Log.Error($"the sounds could not be made; the game runs silent: {making.Exception?.GetBaseException()}");
            return;
        }
        var manager = new RaylibSoundManager(making.Result, host);
        if (musicMutedMeanwhile) manager.ToggleMusic();
        if (effectsMutedMeanwhile) manager.ToggleEffects();
        if (musicMeanwhile != null) manager.PlayMusic(musicMeanwhile);
        ready = manager;
    }
}
