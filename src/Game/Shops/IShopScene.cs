using Varnholt.Game.Profile;

namespace Varnholt.Game.Shops;

/// <summary>
/// The scene controller a shop panel belongs to (the game scene's table controller, the menu): the shop's
/// close controls go back to it, and a pack's grant is shown through it.
/// </summary>
public interface IShopScene
{
    /// <summary>The player's profile a pack is granted into.</summary>
    PlayerProfile Profile { get; }

    /// <summary>The close button and the backdrop: the panel pops out and the scene carries on.</summary>
    void CloseShopPanel();

    /// <summary>A pack's coins have been added to the balance: the scene's coin fly-in for them.</summary>
    void ShowPackCoins(StoreItem pack);

    /// <summary>After a grant: the coin counter and whatever shows the counts a pack adds to.</summary>
    void RefreshAfterGrant();
}
