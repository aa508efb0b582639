namespace Varnholt.Game.Table;

/// <summary>What the player can ask of the table, by pointer, key or button.</summary>
public enum TableRequest
{
    TapCard,
    TapStock,
    Undo,
    ExtraCards,
    WildCard,
    EndGame,
    /// <summary>The pause button, or Back with nothing open.</summary>
    Pause,
    /// <summary>The shop button, or a booster the coins do not cover.</summary>
    Shop,
    /// <summary>The pause panel's way back to the menu: the game is given up.</summary>
    Menu,
    /// <summary>A fresh game of the same level (Ctrl+N, the pause panel), writing nothing.</summary>
    Restart,
    /// <summary>Show a card that can be played now, or the stock (H, the pause panel); free, never a move.</summary>
    Hint,
}
