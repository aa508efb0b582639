namespace Varnholt.Game.Shops;

/// <summary>The shop panel's own picture names (design sizes in 1080p pixels); the painters register exactly these.</summary>
public static class ShopSprites
{
    /// <summary>A bundle's icon: a gift box with a ribbon. 160 x 160.</summary>
    public const string Bundle = "shop/bundle";
    /// <summary>A coin pack's icon: a pile of coins. 160 x 160.</summary>
    public const string CoinPile = "shop/coin_pile";
    /// <summary>Free-play hours: a lightning bolt on a disc. 96 x 96.</summary>
    public const string Energy = "shop/energy";
    /// <summary>The watch-ad buttons' icon: a screen with a play triangle. 96 x 96.</summary>
    public const string WatchAd = "shop/watch_ad";
    /// <summary>A pack's row (nine-sliced, border 36). 320 x 120.</summary>
    public const string Row = "shop/row";
    public const float RowBorder = 36;
    /// <summary>A green button, the packs' and watch-ad buttons' face (nine-sliced, border 30). 240 x 100.</summary>
    public const string GreenButton = "shop/green_button";
    public const float GreenButtonBorder = 30;
    /// <summary>The scroll bar's track and its handle (nine-sliced, border 12). 24 x 96.</summary>
    public const string Track = "shop/track";
    public const string Handle = "shop/handle";
    public const float BarBorder = 12;

    public static IReadOnlyList<string> All { get; } = [Bundle, CoinPile, Energy, WatchAd, Row, GreenButton, Track, Handle];
}
