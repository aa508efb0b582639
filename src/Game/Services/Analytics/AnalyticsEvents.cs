using System.Globalization;

namespace Varnholt.Game.Services.Analytics;

/// <summary>
/// Every name the game reports to the analytics client, in one place so a report can be searched by
/// the exact text that was sent.
/// </summary>
public static class AnalyticsEvents
{
    /// <summary>Progression name of a game on a layout picked at random past the stored levels.</summary>
    public const string Championship = "Championship";

    public const string Get5Cards = "Get5Cards";
    public const string WildCard = "WildCard";
    public const string UndoUsed = "Undo_Used";
    public const string Rotate = "ROTATE";

    /// <summary>The ad network and placement named in the reward-received advertisement event.</summary>
    public const string AdNetwork = "appodeal";
    public const string AdPlacement = "appodeal";

    /// <summary>Design event of pre-level power-up i (0..2) applied at level start.</summary>
    public static string PowerupUsed(int i)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(i);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(i, 2);
        return "PU_" + i.ToString(CultureInfo.InvariantCulture) + "_Used";
    }

    /// <summary>Progression name of a level: its decimal number without leading zeros, "0" for the classic level.</summary>
    public static string LevelName(int level) => level.ToString(CultureInfo.InvariantCulture);
}
