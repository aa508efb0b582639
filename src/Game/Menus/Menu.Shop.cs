using Varnholt.Game.Shops;

namespace Varnholt.Game.Menus;

/// <summary>
/// The menu as the scene a shop panel (and the special offer) belongs to: where a pack's coins fly and
/// what shows the new counts.
/// </summary>
public sealed partial class Menu : IShopScene, ISpecialOfferScene
{
    /// <summary>A pack bought in the shop flies its coins from the pack.</summary>
    public void ShowPackCoins(StoreItem pack) => GetCoinsAnimation(pack.GoldTransform);

    /// <summary>After a pack's grant the power-up buttons show their new counts (choices cleared) and the balance is shown anew.</summary>
    public void RefreshAfterGrant()
    {
        CombostarterInitialize(false);
        CoinsToK();
    }
}
