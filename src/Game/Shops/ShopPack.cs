namespace Varnholt.Game.Shops;

/// <summary>
/// What one pack of the shop holds. <paramref name="NameKey"/> is the text key of a bundle's name; coin
/// packs go by their amount. Packs cost nothing: this edition sells nothing, so a pack is granted as its
/// button is pressed.
/// </summary>
public sealed record ShopPack(
    string? NameKey,
    int Coin,
    int ExtraCardItem = 0,
    int WildCardItem = 0,
    int UndoItem = 0,
    int Powerup0Item = 0,
    int Powerup1Item = 0,
    int Powerup2Item = 0,
    int EnergyItem = 0)
{
    /// <summary>Gives a pack's item these contents (before it is made, so its labels show them).</summary>
    public void Fill(StoreItem item)
    {
        item.Coin = Coin;
        item.ExtraCardItem = ExtraCardItem;
        item.WildCardItem = WildCardItem;
        item.UndoItem = UndoItem;
        item.Powerup0Item = Powerup0Item;
        item.Powerup1Item = Powerup1Item;
        item.Powerup2Item = Powerup2Item;
        item.EnergyItem = EnergyItem;
    }
}
