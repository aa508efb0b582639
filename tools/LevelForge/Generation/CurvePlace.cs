namespace Varnholt.LevelForge.Generation;

/// <summary>
/// Where a level sits on the difficulty curve: the share of deals the player model should clear
/// (with the band it may stray within), the share the stock is fitted to (the target, or the band's
/// floor on the teaching levels, which take the shortest stock that keeps them easy), about how many
/// cards it should have, and whether it is a rest after a hard level or the hard level of its ten.
/// </summary>
public sealed record CurvePlace(int Level, double TargetRate, double Low, double High, double Aim, int Size, bool Rest, bool Hard)
{
    /// <summary>
    /// Whether the level needs the rare designs a player misreads: the hard tenths, and once the line
    /// is flat every level but the rests, since most designs play too easily at the stock the solver needs.
    /// </summary>
    public bool SearchWide => Hard || Level > DifficultyCurve.DemandingFrom && !Rest;
}
