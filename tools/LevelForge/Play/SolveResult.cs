namespace Varnholt.LevelForge.Play;

public enum SolveResult
{
    Cleared,
    Stuck,
    /// <summary>The search gave up before deciding (its node budget ran out).</summary>
    Undecided,
}
