namespace Varnholt.Engine.Raylib.Audio;

/// <summary>
/// What the sound manager can play: effect clips by cue name, the button click, music loops by name,
/// and which music each scene plays (a scene not listed keeps the music that is already playing).
/// </summary>
public sealed record SoundBank(
    IReadOnlyDictionary<string, PcmClip> Effects,
    PcmClip Click,
    IReadOnlyDictionary<string, PcmClip> Music,
    IReadOnlyDictionary<string, string> SceneMusic);
