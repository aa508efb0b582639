using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib.Audio;

/// <summary>
/// One effect clip on the device with a few voices sharing its samples, so a cue played again while it
/// still rings (cards dealt one after another, coins landing) overlaps instead of cutting itself off.
/// </summary>
sealed class CueVoices : IDisposable
{
    public const int VoiceCount = 4;

    readonly Sound[] voices = new Sound[VoiceCount];
    int next;

    /// <summary>False if the device refused the clip; playing it then does nothing.</summary>
    public bool Valid => IsSoundValid(voices[0]);

    public CueVoices(PcmClip clip)
    {
        var wave = LoadWaveFromMemory(".wav", WavFile.Encode(clip));
        try
        {
            voices[0] = LoadSoundFromWave(wave);
        }
        finally
        {
            UnloadWave(wave);
        }
        for (var i = 1; i < VoiceCount; i++) voices[i] = LoadSoundAlias(voices[0]);
    }

    public void Play()
    {
        PlaySound(voices[next]);
        next = (next + 1) % VoiceCount;
    }

    public void Dispose()
    {
        for (var i = 1; i < VoiceCount; i++) UnloadSoundAlias(voices[i]);
        UnloadSound(voices[0]);
    }
}
