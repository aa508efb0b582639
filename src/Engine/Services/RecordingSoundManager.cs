namespace Varnholt.Engine.Services;

/// <summary>A sound manager that plays nothing and remembers what it was asked for (the headless host's).</summary>
public sealed class RecordingSoundManager : ISoundManager
{
    /// <summary>Every cue asked for, in order, muted or not.</summary>
    public readonly List<string> Cues = new();
    public int ClickCount { get; private set; }
    /// <summary>The music playing now, or null.</summary>
    public string? Music { get; private set; }
    public bool MusicMuted { get; private set; }
    public bool EffectsMuted { get; private set; }

    public void Play(string cue) => Cues.Add(cue);
    public void PlayClick() => ClickCount++;
    public void PlayMusic(string name) => Music = name;
    public void StopMusic() => Music = null;
    public void ToggleMusic() => MusicMuted = !MusicMuted;
    public void ToggleEffects() => EffectsMuted = !EffectsMuted;
}
