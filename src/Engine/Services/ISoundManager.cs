namespace Varnholt.Engine.Services;

/// <summary>
/// The one sound manager of a run. Effects are named cues played once at the default volume; music is
/// looped by name. Its two mute flags are the live truth; the game carries them across runs in the store.
/// </summary>
public interface ISoundManager
{
    void Play(string cue);
    /// <summary>The button press sound the manager is configured with.</summary>
    void PlayClick();
    void PlayMusic(string name);
    void StopMusic();
    bool MusicMuted { get; }
    bool EffectsMuted { get; }
    void ToggleMusic();
    void ToggleEffects();
}
