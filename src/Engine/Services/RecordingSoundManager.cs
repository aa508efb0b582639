namespace Varnholt.Engine.Services;

/// <summary>A sound manager that plays nothing and remembers what it was asked for (the headless host's).</summary>
public sealed class RecordingSoundManager : ISoundManager
{
    /// <summary>Every cue asked for, in order, muted or not.</summary>
    public readonly List<string> cues = new();
    public int clickCount { get; private set; }
    /// <summary>The music playing now, or null.</summary>
    public string? music { get; private set; }
    public bool musicMuted { get; private set; }
    public bool effectsMuted { get; private set; }

    public void Play(string cue) => cues.Add(cue);
    public void PlayClick() => clickCount++;
    public void PlayMusic(string name) => music = name;
    public void StopMusic() => music = null;
    public void ToggleMusic() => musicMuted = !musicMuted;
    public void ToggleEffects() => effectsMuted = !effectsMuted;
}
