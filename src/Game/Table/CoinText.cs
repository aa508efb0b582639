using System.Globalization;

namespace Varnholt.Game.Table;

/// <summary>Coin amounts on labels: en-US thousands separators and no decimals, whatever the device language.</summary>
public static class CoinText
{
    static readonly CultureInfo usCulture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The inline coin picture of rich-text labels, written before an amount.</summary>
    public const string Icon = "<sprite=0> ";

    public static string Amount(int coins) => coins.ToString("N0", usCulture);

    public static string WithIcon(int coins) => Icon + Amount(coins);
}
