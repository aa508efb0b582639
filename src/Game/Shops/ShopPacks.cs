using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Shops;

/// <summary>
/// The packs of the shop. A booster use bought with coins costs 50, 100, 150 and on within a game, a
/// power-up 5,000, a level's entry 500 to 4,000 and a won level pays 1,000 to 8,000: the bundles bring a
/// few games' worth of help, the coin packs a few levels' worth of entries and more.
/// </summary>
public static class ShopPacks
{
    public static IReadOnlyList<ShopPack> Bundles { get; } =
    [
        new(TextKeys.PackStarter, 5_000, ExtraCardItem: 2, WildCardItem: 1, UndoItem: 3, EnergyItem: 1),
        new(TextKeys.PackBoosters, 15_000, ExtraCardItem: 6, WildCardItem: 4, UndoItem: 8, EnergyItem: 3),
        new(TextKeys.PackPowerups, 30_000, Powerup0Item: 3, Powerup1Item: 3, Powerup2Item: 3, EnergyItem: 12),
    ];

    public static IReadOnlyList<ShopPack> CoinPacks { get; } =
    [
        new(null, 10_000),
        new(null, 30_000),
        new(null, 75_000),
        new(null, 200_000),
    ];
}
