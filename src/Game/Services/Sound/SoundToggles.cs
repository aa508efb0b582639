using Varnholt.Engine.Core;
using Varnholt.Engine.Services;
using Varnholt.Game.Profile;

namespace Varnholt.Game.Services.Sound;

/// <summary>
/// The music and effects buttons as the game presses them. The sound manager's flags are the live truth;
/// "music_mute" and "sound_mute" only carry them into the next run, so every toggle writes its key back.
/// </summary>
public static class SoundToggles
{
    public const float MutedIconAlpha = 0.5f;
    public const float OnIconAlpha = 1f;

    public static void ToggleMusic(ISoundManager sound, Preferences settings) =>
        toggle(sound, settings, s => s.MusicMuted, s => s.ToggleMusic(), (icons, isOn) => icons.MuteMusic(isOn), (p, muted) => p.MusicMuted = muted);

    public static void ToggleEffects(ISoundManager sound, Preferences settings) =>
        toggle(sound, settings, s => s.EffectsMuted, s => s.ToggleEffects(), (icons, isOn) => icons.MuteSound(isOn), (p, muted) => p.EffectsMuted = muted);

    /// <summary>
    /// Run when the loading, menu and game scenes start. The manager outlives scenes, so after the first
    /// scene of a run it already reports the stored state and nothing is toggled.
    /// </summary>
    public static void ApplyStoredMutes(ISoundManager sound, Preferences stored)
    {
        if (stored.MusicMuted && !sound.MusicMuted) ToggleMusic(sound, stored);
        if (stored.EffectsMuted && !sound.EffectsMuted) ToggleEffects(sound, stored);
    }

    /// <summary>Dims the icons of each channel whose key reads 1, as the settings panel and the game scene do when they open.</summary>
    public static void ShowStoredMutes(IMuteIcons icons, Preferences stored)
    {
        if (stored.MusicMuted) icons.MuteMusic(false);
        if (stored.EffectsMuted) icons.MuteSound(false);
    }

    /// <summary>The alpha an icon takes when a toggle runs with the channel's state before it.</summary>
    public static float IconAlpha(bool isOn) => isOn ? OnIconAlpha : MutedIconAlpha;

    static void toggle(ISoundManager sound, Preferences settings, Func<ISoundManager, bool> muted, Action<ISoundManager> flip, Action<IMuteIcons, bool> fade, Action<Preferences, bool> store)
    {
        var wasMuted = muted(sound);
        foreach (var icons in liveIcons()) fade(icons, wasMuted);
        flip(sound);
        store(settings, muted(sound));
    }

    // Copied out first: a controller reacting to its icon must not disturb the walk over the world.
    static List<IMuteIcons> liveIcons() => GameHost.Current.World.All<IMuteIcons>().ToList();
}
