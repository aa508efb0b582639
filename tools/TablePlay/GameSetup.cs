using Varnholt.Engine.Persistence;
using Varnholt.Game.Menus;
using Varnholt.Game.Profile;

namespace Varnholt.TablePlay;

/// <summary>What a player brings to a game: level, classic or not, coins, boosters, power-ups, earlier losses.</summary>
sealed record GameSetup(int MaxLevel, bool Classic, int Coins, int[] FreeUses, bool[] PowerUps, int Fails)
{
    /// <summary>Coin balances from broke (every priced booster opens the shop) to comfortable.</summary>
    static readonly int[] balances = [0, 40, 120, 1000, 5000];

    /// <param name="levelCount">levels in the set; a level past them plays the championship</param>
    public static GameSetup Random(Random rng, int levelCount) => new(
        rng.Next(1, levelCount + 3),
        rng.Next(5) == 0,
        balances[rng.Next(balances.Length)],
        [rng.Next(3), rng.Next(3), rng.Next(3)],
        [rng.Next(3) == 0, rng.Next(3) == 0, rng.Next(3) == 0],
        rng.Next(6));

    /// <summary>Writes it to the store as earlier runs would have left it.</summary>
    public void Store()
    {
        SettingsStore.SetInt(StoreKeys.MaxLevel, MaxLevel);
        SettingsStore.SetInt(StoreKeys.Classic, Classic ? 1 : 0);
        SettingsStore.SetInt(StoreKeys.Coins, Coins);
        // What the menu's entry wrote: a restart pays it again.
        SettingsStore.SetInt(StoreKeys.Bet, BetRules.Bet(MaxLevel));
        SettingsStore.SetInt(StoreKeys.NumberOfFails, Fails);
        for (var i = 0; i < 3; i++)
        {
            SettingsStore.SetInt(StoreKeys.IngamePu(i), FreeUses[i]);
            SettingsStore.SetInt(StoreKeys.Powerup(i), PowerUps[i] ? 1 : 0);
            SettingsStore.SetInt(StoreKeys.PowerupCount(i), PowerUps[i] ? 1 : 0);
        }
    }

    public override string ToString() =>
        $"level {MaxLevel}{(Classic ? " classic" : "")}, {Coins} coins, free uses {string.Join("/", FreeUses)}, " +
        $"power-ups {string.Join("", PowerUps.Select(p => p ? '1' : '0'))}";
}
