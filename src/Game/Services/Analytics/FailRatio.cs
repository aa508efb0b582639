namespace Varnholt.Game.Services.Analytics;

/// <summary>The design event telling how often the player loses, sent at every menu start after the coin bracket.</summary>
public static class FailRatio
{
    public const string Low = "FAIL_RATIO:0.001f";
    public const string High = "FAIL_RATIO:0.01f";

    /// <summary>
    /// Losses per level reached, in whole numbers. Before the first win "max_level" is still unwritten
    /// (read as 0), and then the loss count itself stands for the ratio.
    /// </summary>
    public static int Ratio(int totalFails, int maxLevel) => maxLevel >= 1 ? totalFails / maxLevel : totalFails;

    /// <param name="totalFails">"total_number_of_fails", read with default 0</param>
    /// <param name="maxLevel">"max_level", read with default 0</param>
    public static string Name(int totalFails, int maxLevel) => Ratio(totalFails, maxLevel) <= 0 ? Low : High;
}
