using Varnholt.Engine.Persistence;

namespace Varnholt.Game.Profile;

/// <summary>
/// The player's coins. Every change goes through a method that names its reason, so the balance has one
/// writer and whoever cares (the log's coin ledger, say) hears every change with the balance it left.
/// </summary>
public sealed class Wallet(SettingsFile store)
{
    /// <summary>What a player who never had the balance written holds, as every coin label and check reads it.</summary>
    public const int DefaultCoins = 5000;

    /// <summary>
    /// What the fortune wheel's spin sees of a balance never written, for its check and for the price it
    /// takes: so a fresh player, shown 5000 coins, cannot spin until the balance has been written once (a
    /// win, a grant, a bet). The game has always read it so; kept on purpose.
    /// </summary>
    public const int SpinDefaultCoins = 900;

    /// <summary>Raised after every change of the balance, with what changed it.</summary>
    public event Action<CoinChange>? Changed;

    public int Balance => store.GetInt(StoreKeys.Coins, DefaultCoins);

    /// <summary>The balance as the wheel's spin reads it (see <see cref="SpinDefaultCoins"/>).</summary>
    public int SpinBalance => store.GetInt(StoreKeys.Coins, SpinDefaultCoins);

    /// <summary>Adds coins the player was given or won.</summary>
    public void Earn(int amount, CoinReason reason)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        var before = Balance;
        write(before, (long)before + amount, reason);
    }

    /// <summary>Takes a price; a balance short of it is left as it is, and the answer is false.</summary>
    public bool Spend(int amount, CoinReason reason) => take(Balance, amount, reason);

    /// <summary>Takes the wheel's price from the balance as the spin reads it (<see cref="SpinBalance"/>).</summary>
    public bool SpendOnSpin(int price) => take(SpinBalance, price, CoinReason.WheelSpin);

    /// <summary>Puts the balance at an amount: the menu's level-set control and the benches, nothing the player earns.</summary>
    public void Overwrite(int balance, CoinReason reason)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(balance);
        write(Balance, balance, reason);
    }

    bool take(int balance, int amount, CoinReason reason)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (balance < amount) return false;
        write(balance, balance - amount, reason);
        return true;
    }

    // Written even when nothing changes: once written, the balance is no longer read through a default,
    // which the wheel's spin tells apart (see SpinDefaultCoins).
    void write(int before, long after, CoinReason reason)
    {
        store.SetInt(StoreKeys.Coins, (int)Math.Clamp(after, int.MinValue, int.MaxValue));
        var balance = Balance;
        if (balance != before) Changed?.Invoke(new CoinChange(balance - before, reason, balance));
    }
}
