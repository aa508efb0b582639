namespace Varnholt.Game.Table;

/// <summary>The streak display and its rewards, told of every play, draw and undo.</summary>
public interface IStrikeCounter
{
    void IncreaseStrike();
    void ResetStrikes();
    void DecreaseStrike();
}
