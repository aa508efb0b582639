namespace Varnholt.LevelForge.Play;

/// <summary>How a game of the player model ended: cleared or not, the coins the table paid, and the stock cards left.</summary>
public readonly record struct PlayerOutcome(bool Cleared, int TableCoins, int StockLeft);
