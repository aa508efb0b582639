namespace Varnholt.Game.Table;

/// <summary>How a game ended; exactly one per game, recorded once.</summary>
public enum GameOutcome
{
    None,
    Won,
    Lost,
    /// <summary>Left through the pause panel's menu button before the level ended.</summary>
    GivenUp,
    /// <summary>Left for a fresh game of the same level: counted as given up, and the fresh game pays the bet.</summary>
    Restarted,
}
