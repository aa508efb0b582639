namespace Varnholt.Game.Profile;

/// <summary>One change of the coin balance: by how much (negative when coins were taken), why, and the balance it left.</summary>
public readonly record struct CoinChange(int Amount, CoinReason Reason, int Balance);
