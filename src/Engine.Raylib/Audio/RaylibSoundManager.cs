using Varnholt.Engine.Core;
using Varnholt.Engine.Services;

namespace Varnholt.Engine.Raylib.Audio;

/// <summary>
/// The desktop sound manager: effects and music from a bank of in-memory clips, uploaded once the audio
/// device opens. Without a device it keeps every flag and name exactly as it would with one and plays
/// nothing, so the game behaves the same on a machine without sound. Music follows the scene as the bank
/// says; the game itself never starts or stops it.
/// </summary>
public sealed class RaylibSoundManager : ISoundManager, IDisposable
{
    /// <summary>Music sits under the effects, which play at full volume.</summary>
    public const float MusicVolume = 0.45f;

    readonly SoundBank bank;
    readonly GameHost host;
    readonly Dictionary<string, CueVoices> voices = new();
    CueVoices? clickVoices;
    MusicStream? stream;
    int seenSceneChanges;
    bool disposed;

    /// <summary>The music asked for now (playing, or waiting for the device or for an unmute), or null.</summary>
    public string? music { get; private set; }
    public bool musicMuted { get; private set; }
    public bool effectsMuted { get; private set; }
    /// <summary>True while the clips are on an open audio device.</summary>
    public bool onDevice { get; private set; }

    /// <summary>True while the run has an audio device open (a window opened one).</summary>
    public static bool deviceOpen => AudioDevice.isOpen;

    public RaylibSoundManager(SoundBank bank, GameHost host)
    {
        this.bank = bank;
        this.host = host;
        host.endOfFrame += EndOfFrame;
        AudioDevice.deviceOpened += Upload;
        AudioDevice.deviceClosing += Release;
        if (AudioDevice.isOpen) Upload();
    }

    public void Play(string cue)
    {
        if (!bank.effects.ContainsKey(cue))
        {
            host.log.Once($"warning: no sound clip for the cue '{cue}'");
            return;
        }
        if (!effectsMuted && voices.TryGetValue(cue, out var v)) v.Play();
    }

    public void PlayClick()
    {
        if (!effectsMuted) clickVoices?.Play();
    }

    public void PlayMusic(string name)
    {
        if (!bank.music.ContainsKey(name))
        {
            host.log.Once($"warning: no music named '{name}'");
            return;
        }
        if (music == name) return;
        music = name;
        StartStream();
    }

    public void StopMusic()
    {
        music = null;
        stream?.Dispose();
        stream = null;
    }

    public void ToggleMusic()
    {
        musicMuted = !musicMuted;
        if (musicMuted) stream?.Pause();
        else stream?.Resume();
    }

    public void ToggleEffects() => effectsMuted = !effectsMuted;

    void EndOfFrame()
    {
        var scenes = host.scenes;
        if (scenes.changeCount != seenSceneChanges)
        {
            seenSceneChanges = scenes.changeCount;
            if (bank.sceneMusic.TryGetValue(scenes.activeScene, out var name)) PlayMusic(name);
        }
        if (!musicMuted) stream?.Pump();
    }

    void Upload()
    {
        if (onDevice) return;
        onDevice = true;
        foreach (var (cue, clip) in bank.effects) voices[cue] = Checked(new CueVoices(clip), cue);
        clickVoices = Checked(new CueVoices(bank.click), bank.click.name);
        StartStream();
    }

    CueVoices Checked(CueVoices v, string what)
    {
        if (!v.valid) host.log.Warn($"the audio device refused the clip '{what}'; it stays silent");
        return v;
    }

    void StartStream()
    {
        stream?.Dispose();
        stream = null;
        if (!onDevice || music == null) return;
        stream = new MusicStream(bank.music[music]);
        if (!stream.valid) host.log.Warn($"the audio device refused the music '{music}'; it stays silent");
        stream.SetVolume(MusicVolume);
        stream.Play();
        if (musicMuted) stream.Pause();
    }

    void Release()
    {
        if (!onDevice) return;
        onDevice = false;
        stream?.Dispose();
        stream = null;
        foreach (var v in voices.Values) v.Dispose();
        voices.Clear();
        clickVoices?.Dispose();
        clickVoices = null;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        host.endOfFrame -= EndOfFrame;
        AudioDevice.deviceOpened -= Upload;
        AudioDevice.deviceClosing -= Release;
        Release();
    }
}
