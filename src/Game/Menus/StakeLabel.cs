using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Menus;

/// <summary>The enter panel's stake: the free time left while the allowance runs, else the bet in coins.</summary>
public static class StakeLabel
{
    public static string Text(bool free, string remaining, int bet) =>
        free ? LocalizationManager.GetLocalizedText(TextKeys.FreeIn, 0) + " " + remaining : CoinText.WithIcon(bet);
}
