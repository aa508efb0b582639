namespace Varnholt.LevelForge.Report;

/// <summary>One row of the report: the level's layout measures and what its deals gave.</summary>
public sealed record LevelFigures(int level, string family, int slots, int stock, double coveredShare,
    double solverRate, double undecidedRate, double playerRate, double boosterRate);
