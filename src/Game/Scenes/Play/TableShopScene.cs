using Varnholt.Game.Profile;
using Varnholt.Game.Shops;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.Play;

/// <summary>
/// The game scene's side of its shop: the table controller pops the panel out, the game manager shows a
/// grant's coins and refreshes the counts a pack adds to. Kept out of the table's controllers so the
/// table does not depend on the shop that sits above it.
/// </summary>
sealed class TableShopScene(LevelCreator creator, GameManager manager) : IShopScene
{
    /// <summary>Coins the game scene shows flying in for a pack's grant.</summary>
    const int PackFlyInCoins = 20;

    public PlayerProfile Profile => manager.Profile;

    public void CloseShopPanel() => creator.CloseShopPanel();

    public void ShowPackCoins(StoreItem pack) => manager.GetCoinsAnimation(null, PackFlyInCoins);

    public void RefreshAfterGrant()
    {
        manager.CoinsToK();
        manager.QuotaControl();
    }
}
