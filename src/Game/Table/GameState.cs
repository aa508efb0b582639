namespace Varnholt.Game.Table;

/// <summary>Where a game in the game scene stands; taps on cards act only in <see cref="PLAYING"/>.</summary>
public enum GameState
{
    PLAYING = 0,
    DISABLE_TOUCH = 1,
    INITIALIZATION = 2,
    WIN = 3,
    LOST = 4,
}
