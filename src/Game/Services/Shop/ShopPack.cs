namespace Varnholt.Game.Services.Shop;

/// <summary>
/// What one pack of the shop holds. <paramref name="nameKey"/> is the text key of a bundle's name; coin
/// packs go by their amount. Packs cost nothing: this edition sells nothing, so a pack is granted as its
/// button is pressed.
/// </summary>
public sealed record ShopPack(
    string? nameKey,
    int coin,
    int extra_card_item = 0,
    int wild_card_item = 0,
    int undo_item = 0,
    int powerup0_item = 0,
    int powerup1_item = 0,
    int powerup2_item = 0,
    int energy_item = 0)
{
    /// <summary>Gives a pack's item these contents (before it is made, so its labels show them).</summary>
    public void Fill(StoreItem item)
    {
        item.coin = coin;
        item.extra_card_item = extra_card_item;
        item.wild_card_item = wild_card_item;
        item.undo_item = undo_item;
        item.powerup0_item = powerup0_item;
        item.powerup1_item = powerup1_item;
        item.powerup2_item = powerup2_item;
        item.energy_item = energy_item;
    }
}
