namespace Varnholt.Game.Menus.Rewards;

/// <summary>Rounding of level numbers to the tens the level chest opens at.</summary>
public static class ExtensionMethods
{
    /// <summary>The star chest's goal: more stars than this only show as a full bar.</summary>
    public const int StarGoal = 20;

    /// <summary>The smallest multiple of 10 that is at least <paramref name="i"/>.</summary>
    public static int CeilOff(int i) => (int)(Math.Ceiling(i / 10.0) * 10);

    /// <summary>The largest multiple of 10 that is at most <paramref name="i"/>.</summary>
    public static int FloorOff(int i) => (int)(Math.Floor(i / 10.0) * 10);

    public static int Threshold(int i) => Math.Min(i, StarGoal);
}
