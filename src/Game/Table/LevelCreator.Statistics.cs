using Varnholt.Game.Profile;

namespace Varnholt.Game.Table;

public sealed partial class LevelCreator
{
    /// <summary>Adds the game that just ended to the player's statistics.</summary>
    void recordStatistics(GameManager manager, bool won) =>
        profile.Statistics.RecordGame(won, Game.LongestRun, manager.StarCount, manager.NewCoins);

    /// <summary>A game left before its level end, through the menu or for a restart.</summary>
    public void CountGivenUp() => profile.Statistics.CountGivenUp();
}
