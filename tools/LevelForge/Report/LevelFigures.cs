namespace Varnholt.LevelForge.Report;

/// <summary>One row of the report: the level's layout measures and what its deals gave.</summary>
public sealed record LevelFigures(int Level, string Family, int Slots, int Stock, double CoveredShare,
    double SolverRate, double UndecidedRate, double PlayerRate, double BoosterRate);
