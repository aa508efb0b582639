namespace Varnholt.Game.Table;

/// <summary>Where a game in the game scene stands; taps on cards act only in <see cref="Playing"/>.</summary>
public enum GameState
{
    Playing = 0,
    DisableTouch = 1,
    Initialization = 2,
    Win = 3,
    Lost = 4,
}
