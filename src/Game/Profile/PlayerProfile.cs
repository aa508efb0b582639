using System.Runtime.CompilerServices;
using Varnholt.Engine.Persistence;

namespace Varnholt.Game.Profile;

/// <summary>
/// Everything the game remembers of the player between scenes and runs, typed, over the settings store.
/// Each part owns its keys: it alone reads and writes them, with the default every read of the key
/// passes, so a key's default is stated once. It keeps nothing itself but who listens to the coins:
/// what a part reads is what the store holds, whoever wrote it.
/// </summary>
public sealed class PlayerProfile
{
    static readonly ConditionalWeakTable<SettingsFile, PlayerProfile> profiles = new();

    PlayerProfile(SettingsFile store)
    {
        Coins = new Wallet(store);
        Levels = new LevelProgress(store);
        Chests = new ChestProgress(store);
        Boosters = new Inventory(store);
        Timers = new RewardDates(store);
        Settings = new Preferences(store);
        Statistics = new PlayerRecord(store);
        Marks = new SessionMarks(store);
        Generation = new GenerationRequest(store);
    }

    /// <summary>The profile of a store: one per store, so every listener to its coins hears every change.</summary>
    public static PlayerProfile Of(SettingsFile store) => profiles.GetValue(store, s => new PlayerProfile(s));


    public Wallet Coins { get; }
    public LevelProgress Levels { get; }
    public ChestProgress Chests { get; }
    public Inventory Boosters { get; }
    public RewardDates Timers { get; }
    public Preferences Settings { get; }
    public PlayerRecord Statistics { get; }
    public SessionMarks Marks { get; }
    public GenerationRequest Generation { get; }
}
