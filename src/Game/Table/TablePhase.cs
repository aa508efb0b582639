namespace Varnholt.Game.Table;

/// <summary>
/// Where a game on the table stands, as the table's owner decides requests by it. The three flying
/// phases are play with moves still in the air: the strictest of them holds while several are.
/// </summary>
public enum TablePhase
{
    /// <summary>Cards fly to their places, the stock is built and the opening card is drawn.</summary>
    Dealing,
    /// <summary>The pre-level power-ups act, one after another; play opens when the last has.</summary>
    PowerUps,
    /// <summary>Open for every move, nothing in the air.</summary>
    Playing,
    /// <summary>A play or a draw is on its way to the collector.</summary>
    Flying,
    /// <summary>Cards fly into the stock (a booster, a streak reward).</summary>
    Arriving,
    /// <summary>An undo brings a card back to the table or the stock.</summary>
    Returning,
    /// <summary>The level has ended with its one outcome; nothing on the table moves by request any more.</summary>
    Ended,
}
