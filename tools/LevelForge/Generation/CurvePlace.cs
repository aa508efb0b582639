namespace Varnholt.LevelForge.Generation;

/// <summary>
/// Where a level sits on the difficulty curve: the share of deals the player model should clear
/// (with the band it may stray within), the share the stock is fitted to (the target, or the band's
/// floor on the teaching levels, which take the shortest stock that keeps them easy), about how many
/// cards it should have, and whether it is a rest after a hard level or the hard level of its ten.
/// </summary>
public sealed record CurvePlace(int Level, double TargetRate, double Low, double High, double Aim, int Size, bool Rest, bool Hard)
{
    /// <summary>A tenth fitted against its ten: the highest share that still stands out below the ten's median.</summary>
    public double? Most { get; init; }

    /// <summary>A rest fitted against the ten before it: the lowest share that still stands out above that ten's median.</summary>
    public double? Least { get; init; }

    public bool FittedToTen => Most != null || Least != null;

    /// <summary>Whether a share keeps the level's place in the rhythm of its ten (always, for a level not fitted against its ten).</summary>
    public bool KeepsRhythm(double rate) => rate <= (Most ?? double.MaxValue) && rate >= (Least ?? double.MinValue);

    /// <summary>
    /// Whether the level needs the rare designs a player misreads: the hard tenths, and once the line
    /// is flat every level but the rests, since most designs play too easily at the stock the solver needs.
    /// </summary>
    public bool SearchWide => Hard || Level > DifficultyCurve.DemandingFrom && !Rest;
}
