namespace Varnholt.Game.Services.Shop;

/// <summary>
/// What one pack of the shop holds and what it would cost. <paramref name="nameKey"/> is the text key
/// of a bundle's name; coin packs go by their amount.
/// </summary>
public sealed record ShopPack(
    string? nameKey,
    int coin,
    decimal dollars,
    int extra_card_item = 0,
    int wild_card_item = 0,
    int undo_item = 0,
    int powerup0_item = 0,
    int powerup1_item = 0,
    int powerup2_item = 0,
    int energy_item = 0);
