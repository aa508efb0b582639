namespace Varnholt.Game.Boosters;

/// <summary>
/// Every picture name of the boosters, the streak display and the game scene's pop-ups, in one place:
/// the painters register exactly these. Sizes are design sizes in 1080p pixels (width x height).
/// </summary>
public static class BoosterSprites
{
    /// <summary>The extra-cards booster button: a round button with a fan of cards and a plus. 160 x 160.</summary>
    public const string ExtraCards = "boosters/extra_cards";
    /// <summary>The wild-card booster button: a round button with a wild card. 160 x 160.</summary>
    public const string WildCard = "boosters/wild_card";
    /// <summary>The free-uses badge of a booster button: a red disc with a light rim. 64 x 64.</summary>
    public const string Badge = "boosters/badge";
    /// <summary>The price tag under a booster button (nine-sliced, border 26). 160 x 56.</summary>
    public const string PriceTag = "boosters/price_tag";
    public const float PriceTagBorder = 26;

    /// <summary>The pause button: a round button with two bars. 120 x 120.</summary>
    public const string Pause = "boosters/pause";
    /// <summary>A speaker, on the pause panel's effects toggle. 128 x 128.</summary>
    public const string Sound = "boosters/sound";
    /// <summary>Two quavers, on the pause panel's music toggle. 128 x 128.</summary>
    public const string Music = "boosters/music";
    /// <summary>The shop button beside the coin counter: a green disc with a white plus. 96 x 96.</summary>
    public const string Plus = "boosters/plus";
    /// <summary>A pop-up's close button: a red disc with a white cross. 96 x 96.</summary>
    public const string Close = "boosters/close";

    /// <summary>A streak progress point not yet earned: a dim dot in a ring. 48 x 48.</summary>
    public const string StrikePoint = "boosters/strike_point";
    /// <summary>An earned streak mark laid over its point: a bright green dot. 48 x 48.</summary>
    public const string StrikeMark = "boosters/strike_mark";
    /// <summary>Streak reward medallions by reward index: coins, an extra card, a wild card. 128 x 128 each.</summary>
    public const string RewardCoins = "boosters/reward_coins";
    public const string RewardCard = "boosters/reward_card";
    public const string RewardWild = "boosters/reward_wild";
    public static IReadOnlyList<string> RewardIcons { get; } = [RewardCoins, RewardCard, RewardWild];

    /// <summary>The pre-level power-ups' icons: 0 the cut (scissors), 1 the clear (a broom), 2 three wild cards. 128 x 128.</summary>
    public const string Scissors = "boosters/scissors";
    public const string Broom = "boosters/broom";
    public const string TripleWild = "boosters/triple_wild";

    /// <summary>Every name above, for painters and checks.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        ExtraCards, WildCard, Badge, PriceTag, Pause, Sound, Music, Plus, Close, StrikePoint, StrikeMark,
        RewardCoins, RewardCard, RewardWild, Scissors, Broom, TripleWild,
    ];
}
