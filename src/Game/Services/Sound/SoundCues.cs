using System.Globalization;

namespace Varnholt.Game.Services.Sound;

/// <summary>
/// Every effect the game asks the sound manager for, by name, in one place: the synthesizer makes one
/// clip per name here, so a cue the game plays always has a sound behind it.
/// </summary>
public static class SoundCues
{
    /// <summary>A played card starts its flight to the collector.</summary>
    public const string Pop = "pop";
    /// <summary>A tapped card does not fit and shakes.</summary>
    public const string Oopsie = "oopsie";
    /// <summary>A card turns over, or the stock gives a card.</summary>
    public const string TakingCard = "taking_card";
    /// <summary>A card is dealt onto the table.</summary>
    public const string PutCard = "put_card";
    /// <summary>A panel's dimming overlay shows or hides.</summary>
    public const string Whoop = "whoop";
    /// <summary>The score bar lights a star.</summary>
    public const string StarBlink = "star_blink";
    public const string Win = "win";
    public const string WinApplause = "win_applause";
    /// <summary>A coin fly-in starts, a flying coin lands, or a win's coins are added.</summary>
    public const string CoinFill = "coin_fill";
    public const string Star1 = "star1";
    public const string Star2 = "star2";
    public const string Star3 = "star3";
    /// <summary>A streak reward is given; played together with <see cref="StrikeApplause"/>.</summary>
    public const string Strike = "strike";
    public const string StrikeApplause = "strike_applause";

    public static readonly IReadOnlyList<string> All =
    [
        Pop, Oopsie, TakingCard, PutCard, Whoop, StarBlink, Win, WinApplause, CoinFill,
        Star1, Star2, Star3, Strike, StrikeApplause,
    ];

    /// <summary>The level-end panel's cue for its k-th earned star (k = 1..3).</summary>
    public static string Star(int k)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(k, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(k, 3);
        return "star" + k.ToString(CultureInfo.InvariantCulture);
    }
}
