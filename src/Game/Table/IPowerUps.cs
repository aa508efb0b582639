namespace Varnholt.Game.Table;

/// <summary>The pre-level power-ups, applied when the table opens.</summary>
public interface IPowerUps
{
    /// <summary>Starts the selected power-ups; returns the seconds the table must wait for them before play.</summary>
    float check_powerUps();

    /// <summary>The cut booster has used up its cards.</summary>
    void disable_shuffle();
}
