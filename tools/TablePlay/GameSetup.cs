using Varnholt.Engine.Persistence;
using Varnholt.Game.Menu;
using Varnholt.Game.Services;

namespace Varnholt.TablePlay;

/// <summary>What a player brings to a game: level, classic or not, coins, boosters, power-ups, earlier losses.</summary>
sealed record GameSetup(int maxLevel, bool classic, int coins, int[] freeUses, bool[] powerUps, int fails)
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
        SettingsStore.SetInt(StoreKeys.MaxLevel, maxLevel);
        SettingsStore.SetInt(StoreKeys.Classic, classic ? 1 : 0);
        SettingsStore.SetInt(StoreKeys.Coins, coins);
        // What the menu's entry wrote: a restart pays it again.
        SettingsStore.SetInt(StoreKeys.Bet, BetRules.Bet(maxLevel));
        SettingsStore.SetInt(StoreKeys.NumberOfFails, fails);
        for (var i = 0; i < 3; i++)
        {
            SettingsStore.SetInt(StoreKeys.IngamePu(i), freeUses[i]);
            SettingsStore.SetInt(StoreKeys.Powerup(i), powerUps[i] ? 1 : 0);
            SettingsStore.SetInt(StoreKeys.PowerupCount(i), powerUps[i] ? 1 : 0);
        }
    }

    public override string ToString() =>
        $"level {maxLevel}{(classic ? " classic" : "")}, {coins} coins, free uses {string.Join("/", freeUses)}, " +
        $"power-ups {string.Join("", powerUps.Select(p => p ? '1' : '0'))}";
}
