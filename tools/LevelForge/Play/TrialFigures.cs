namespace Varnholt.LevelForge.Play;

/// <summary>
/// What many deals of one level gave: how many the player model cleared, without boosters and with a
/// new player's free ones, and how many of the first of those deals the solver cleared.
/// </summary>
public sealed record TrialFigures(int Deals, int SolverDeals, int Stock, int SolverCleared, int SolverUndecided, int PlayerCleared, int BoosterCleared)
{
    public double SolverRate => SolverDeals == 0 ? 0 : SolverCleared / (double)SolverDeals;
    public double UndecidedRate => SolverDeals == 0 ? 0 : SolverUndecided / (double)SolverDeals;
    public double PlayerRate => Deals == 0 ? 0 : PlayerCleared / (double)Deals;
    public double BoosterRate => Deals == 0 ? 0 : BoosterCleared / (double)Deals;
}
