using Varnholt.Engine.Persistence;

namespace Varnholt.Game.Profile;

/// <summary>The player's choices in the settings panel: music and effects muted, the card options and the table's animation speed.</summary>
public sealed class Preferences(SettingsFile store)
{
    public const int NormalSpeed = 0;
    public const int FastSpeed = 1;

    public bool MusicMuted
    {
        get => store.GetInt(StoreKeys.MusicMute) == 1;
        set => store.SetInt(StoreKeys.MusicMute, value ? 1 : 0);
    }

    public bool EffectsMuted
    {
        get => store.GetInt(StoreKeys.SoundMute) == 1;
        set => store.SetInt(StoreKeys.SoundMute, value ? 1 : 0);
    }

    /// <summary>A card option of the settings panel (<see cref="StoreKeys.FourColourDeck"/>, <see cref="StoreKeys.LargeCardIndices"/>) is on.</summary>
    public bool IsOn(string option) => store.GetInt(cardOption(option), 0) == 1;

    public void Set(string option, bool on) => store.SetInt(cardOption(option), on ? 1 : 0);

    /// <summary>The stored speed; anything but fast (a value a broken save left) reads as normal.</summary>
    public int AnimationSpeed
    {
        get => store.GetInt(StoreKeys.AnimationSpeed, NormalSpeed) == FastSpeed ? FastSpeed : NormalSpeed;
        set => store.SetInt(StoreKeys.AnimationSpeed, value == FastSpeed ? FastSpeed : NormalSpeed);
    }

    static string cardOption(string key) =>
        key is StoreKeys.FourColourDeck or StoreKeys.LargeCardIndices ? key : throw new ArgumentException($"\"{key}\" is no card option", nameof(key));
}
