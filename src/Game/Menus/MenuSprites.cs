namespace Varnholt.Game.Menus;

/// <summary>
/// The picture names of the menu and loading scenes that the table game does not already have, in one
/// place for the painters. Sizes are design sizes (width x height) in 1080p pixels.
/// </summary>
public static class MenuSprites
{
    /// <summary>The big play button: a raised green pill (nine-sliced, border 40). 420 x 130.</summary>
    public const string PlayButton = "menu/play_button";

    /// <summary>A dark, see-through rounded box for the coin counter and the reward tiles (nine-sliced, border 40). 200 x 200.</summary>
    public const string Tile = "menu/tile";

    /// <summary>A light text field with a sunk edge (nine-sliced, border 30). 360 x 100.</summary>
    public const string Field = "menu/field";

    // Round buttons with their sign, 160 x 160 each.
    public const string Settings = "menu/settings";
    public const string Sound = "menu/sound";
    public const string Music = "menu/music";
    public const string Close = "menu/close";
    public const string Plus = "menu/plus";

    // Signs of the menu's tiles and buttons, drawn on them, 160 x 160 each.
    public const string Shop = "menu/shop";
    public const string FreeCoins = "menu/free_coins";
    public const string LevelChest = "menu/level_chest";
    public const string StarChest = "menu/star_chest";
    public const string DailyReward = "menu/daily_reward";
    public const string HourlyReward = "menu/hourly_reward";
    public const string LuckyWheel = "menu/lucky_wheel";
    /// <summary>A padlock over a power-up place that cannot be chosen yet.</summary>
    public const string Lock = "menu/lock";

    public static IReadOnlyList<string> All { get; } =
    [
        PlayButton, Tile, Field, Settings, Sound, Music, Close, Plus,
        Shop, FreeCoins, LevelChest, StarChest, DailyReward, HourlyReward, LuckyWheel, Lock,
    ];
}
