using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Game.Profile;

namespace Varnholt.App.Logging;

/// <summary>
/// Every change of the coin balance as a line of the log, with its reason and the balance it left: what a
/// player's "my coins are gone" is checked against.
/// </summary>
static class CoinLedger
{
    public static void Attach(Wallet coins, Log log) => coins.Changed += change => log.Info(Line(change));

    public static string Line(CoinChange change) =>
        string.Create(CultureInfo.InvariantCulture, $"coins {change.Amount:+0;-0} ({change.Reason}), balance {change.Balance}");
}
