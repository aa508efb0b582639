using System.Globalization;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Services.Shop;

/// <summary>
/// The packs of the shop. A booster use bought with coins costs 50, 100, 150 and on within a game, a
/// power-up 5,000, a level's entry 500 to 4,000 and a won level pays 1,000 to 8,000: the bundles bring a
/// few games' worth of help, the coin packs a few levels' worth of entries and more.
/// </summary>
public static class ShopPacks
{
    static readonly CultureInfo usCulture = CultureInfo.GetCultureInfo("en-US");

    public static IReadOnlyList<ShopPack> Bundles { get; } =
    [
        new(TextKeys.PackStarter, 5_000, 1.99m, extra_card_item: 2, wild_card_item: 1, undo_item: 3, energy_item: 1),
        new(TextKeys.PackBoosters, 15_000, 4.99m, extra_card_item: 6, wild_card_item: 4, undo_item: 8, energy_item: 3),
        new(TextKeys.PackPowerups, 30_000, 9.99m, powerup0_item: 3, powerup1_item: 3, powerup2_item: 3, energy_item: 12),
    ];

    public static IReadOnlyList<ShopPack> CoinPacks { get; } =
    [
        new(null, 10_000, 0.99m),
        new(null, 30_000, 2.99m),
        new(null, 75_000, 5.99m),
        new(null, 200_000, 14.99m),
    ];

    /// <summary>What the pack would cost, as its button says it: US dollars, whatever the device language.</summary>
    public static string PriceText(ShopPack pack) => pack.dollars.ToString("C", usCulture);
}
