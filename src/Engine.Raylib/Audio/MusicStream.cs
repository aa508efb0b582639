using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib.Audio;

/// <summary>
/// A music loop streamed from our own copy of its WAV bytes: the decoder reads them for as long as the
/// stream lives, so they sit in native memory that no garbage collection can move.
/// </summary>
sealed unsafe class MusicStream : IDisposable
{
    /// <summary>
    /// Frames per half of the stream's buffer (about 0.37 s at 44.1 kHz). A still window steps only when
    /// asked, and each step must find a half to refill before the other one has played out.
    /// </summary>
    const int BufferFrames = 16384;

    /// <summary>How soon after a refill the stream needs the next step: well inside one half of its buffer.</summary>
    public const double RefillWithinSeconds = 0.25;

    readonly byte* data;
    readonly Music music;

    public string Name { get; }
    /// <summary>False if the device refused the loop; playing it then does nothing.</summary>
    public bool Valid => IsMusicValid(music);

    public MusicStream(PcmClip clip)
    {
        Name = clip.Name;
        var bytes = WavFile.Encode(clip);
        data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(data, bytes.Length));
        var fileType = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        SetAudioStreamBufferSizeDefault(BufferFrames);
        music = LoadMusicStreamFromMemory(fileType, data, bytes.Length);
        SetAudioStreamBufferSizeDefault(0);
        music.Looping = true;
    }

    public void SetVolume(float volume) => SetMusicVolume(music, volume);
    public void Play() => PlayMusicStream(music);
    public void Pause() => PauseMusicStream(music);
    public void Resume() => ResumeMusicStream(music);
    public void Pump() => UpdateMusicStream(music);

    public void Dispose()
    {
        UnloadMusicStream(music);
        NativeMemory.Free(data);
    }
}
