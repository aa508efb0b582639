using Varnholt.Engine.Persistence;

namespace Varnholt.Game.Profile;

/// <summary>
/// The boosters the player owns: the three in-game ones (0 extra cards, 1 wild card, 2 undo) and the
/// three pre-level power-ups, with the power-ups chosen for the next level.
/// </summary>
public sealed class Inventory(SettingsFile store)
{
    /// <summary>A new player holds one of each, as the buttons show and use them, and as gifts add to.</summary>
    public const int StartingCount = 1;

    /// <summary>
    /// Packs, wheel prizes and power-ups bought add to a count never written as if it held three, not
    /// one: a new player's first pack of one extra card leaves four. The game has always granted so; kept.
    /// </summary>
    public const int BoughtBase = 3;

    public int InGame(int kind) => store.GetInt(StoreKeys.IngamePu(kind), StartingCount);

    /// <summary>A booster button's count after a use.</summary>
    public void SetInGame(int kind, int count) => store.SetInt(StoreKeys.IngamePu(kind), count);

    public int PowerUps(int kind) => store.GetInt(StoreKeys.PowerupCount(kind), StartingCount);

    public bool IsChosen(int kind) => store.GetInt(StoreKeys.Powerup(kind), 0) == 1;

    public void Choose(int kind, bool chosen) => store.SetInt(StoreKeys.Powerup(kind), chosen ? 1 : 0);

    /// <summary>The power-up acts at a level's start: it is no longer chosen, and one of those owned is spent.</summary>
    public void UsePowerUp(int kind)
    {
        Choose(kind, false);
        store.SetInt(StoreKeys.PowerupCount(kind), PowerUps(kind) - 1);
    }

    /// <summary>A gift of the daily ladder or the reward popup, to the booster or power-up named by its store key.</summary>
    public void Gift(string key, int amount) => add(key, amount, StartingCount);

    /// <summary>A pack, a wheel prize or a purchase, to the booster or power-up named by its store key (see <see cref="BoughtBase"/>).</summary>
    public void AddBought(string key, int amount) => add(key, amount, BoughtBase);

    void add(string key, int amount, int countNeverWritten)
    {
        if (!IsCount(key)) throw new ArgumentException($"\"{key}\" is no booster or power-up count", nameof(key));
        store.SetInt(key, store.GetInt(key, countNeverWritten) + amount);
    }

    /// <summary>The six counts grants add to (the seventh reward kind is coins).</summary>
    public static bool IsCount(string key) =>
        Enumerable.Range(0, 3).Any(i => key == StoreKeys.IngamePu(i) || key == StoreKeys.PowerupCount(i));
}
