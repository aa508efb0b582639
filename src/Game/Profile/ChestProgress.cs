using Varnholt.Engine.Persistence;

namespace Varnholt.Game.Profile;

/// <summary>What the menu's two chests count toward: the stars gathered, and the level at which the level chest opens next.</summary>
public sealed class ChestProgress(SettingsFile store)
{
    /// <summary>A new player's level chest opens at level 10.</summary>
    public const int FirstChestLevel = 10;

    public int Stars => store.GetInt(StoreKeys.TotalStar, 0);

    public void AddStars(int stars) => store.SetInt(StoreKeys.TotalStar, Stars + stars);

    /// <summary>The star chest claimed takes its goal's stars; what was gathered beyond it stays.</summary>
    public void TakeStars(int stars) => store.SetInt(StoreKeys.TotalStar, Stars - stars);

    public int LevelChestAt
    {
        get => store.GetInt(StoreKeys.ClaimedChestMaxLevel, FirstChestLevel);
        set => store.SetInt(StoreKeys.ClaimedChestMaxLevel, value);
    }
}
