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
    public string? Music { get; private set; }
    public bool MusicMuted { get; private set; }
    public bool EffectsMuted { get; private set; }
    /// <summary>True while the clips are on an open audio device.</summary>
    public bool OnDevice { get; private set; }

    /// <summary>True while the run has an audio device open (a window opened one).</summary>
    public static bool DeviceOpen => AudioDevice.IsOpen;

    public RaylibSoundManager(SoundBank bank, GameHost host)
    {
        this.bank = bank;
        this.host = host;
        host.EndOfFrame += endOfFrame;
        AudioDevice.DeviceOpened += upload;
        AudioDevice.DeviceClosing += release;
        if (AudioDevice.IsOpen) upload();
    }

    public void Play(string cue)
    {
        if (!bank.Effects.ContainsKey(cue))
        {
            host.Log.Once($"warning: no sound clip for the cue '{cue}'");
            return;
        }
        if (!EffectsMuted && voices.TryGetValue(cue, out var v)) v.Play();
    }

    public void PlayClick()
    {
        if (!EffectsMuted) clickVoices?.Play();
    }

    public void PlayMusic(string name)
    {
        if (!bank.Music.ContainsKey(name))
        {
            host.Log.Once($"warning: no music named '{name}'");
            return;
        }
        if (Music == name) return;
        Music = name;
        startStream();
    }

    public void StopMusic()
    {
        Music = null;
        stream?.Dispose();
        stream = null;
    }

    public void ToggleMusic()
    {
        MusicMuted = !MusicMuted;
        if (MusicMuted) stream?.Pause();
        else stream?.Resume();
    }

    public void ToggleEffects() => EffectsMuted = !EffectsMuted;

    void endOfFrame()
    {
        var scenes = host.Scenes;
        if (scenes.ChangeCount != seenSceneChanges)
        {
            seenSceneChanges = scenes.ChangeCount;
            if (bank.SceneMusic.TryGetValue(scenes.ActiveScene, out var name)) PlayMusic(name);
        }
        if (MusicMuted || stream == null) return;
        stream.Pump();
        // A still window sleeps; the stream's next half must be refilled before this one has played out.
        host.AskFrameWithin(MusicStream.RefillWithinSeconds);
    }

    void upload()
    {
        if (OnDevice) return;
        OnDevice = true;
        foreach (var (cue, clip) in bank.Effects) voices[cue] = Checked(new CueVoices(clip), cue);
        clickVoices = Checked(new CueVoices(bank.Click), bank.Click.Name);
        startStream();
    }

    CueVoices Checked(CueVoices v, string what)
    {
        if (!v.Valid) host.Log.Warn($"the audio device refused the clip '{what}'; it stays silent");
        return v;
    }

    void startStream()
    {
        stream?.Dispose();
        stream = null;
        if (!OnDevice || Music == null) return;
        stream = new MusicStream(bank.Music[Music]);
        if (!stream.Valid) host.Log.Warn($"the audio device refused the music '{Music}'; it stays silent");
        stream.SetVolume(MusicVolume);
        stream.Play();
        if (MusicMuted) stream.Pause();
    }

    void release()
    {
        if (!OnDevice) return;
        OnDevice = false;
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
        host.EndOfFrame -= endOfFrame;
        AudioDevice.DeviceOpened -= upload;
        AudioDevice.DeviceClosing -= release;
        release();
    }
}
