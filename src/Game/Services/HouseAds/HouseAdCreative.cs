using Varnholt.Engine.Rendering;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Services.Overlays;

namespace Varnholt.Game.Services.HouseAds;

/// <summary>One house advertisement: a feature of our own game, its texts, its picture and its colours.</summary>
sealed record HouseAdCreative(string TitleKey, string TextKey, string Picture, Color Background, Color Accent)
{
    /// <summary>Shown in turn, one per advertisement.</summary>
    public static readonly IReadOnlyList<HouseAdCreative> All =
    [
        new(TextKeys.AdDailyTitle, TextKeys.AdDailyText, OverlaySprites.Coin, Color.FromBytes(0x0E, 0x4F, 0x57), Color.FromBytes(0xFF, 0xC8, 0x3D)),
        new(TextKeys.AdWheelTitle, TextKeys.AdWheelText, OverlaySprites.Star, Color.FromBytes(0x4A, 0x1C, 0x5E), Color.FromBytes(0xFF, 0x7E, 0xB6)),
        new(TextKeys.AdChestTitle, TextKeys.AdChestText, OverlaySprites.Star, Color.FromBytes(0x15, 0x2A, 0x66), Color.FromBytes(0x4A, 0xA8, 0xFF)),
    ];
}
