namespace Varnholt.LevelForge.Generation;

/// <summary>
/// Where a level sits on the difficulty curve: the share of deals the player model should clear
/// (with the band it may stray within), about how many cards it should have, and whether it is a rest
/// after harder levels.
/// </summary>
public sealed record CurvePlace(int level, double targetRate, double low, double high, int size, bool rest);
