namespace Varnholt.LevelForge.Play;

/// <summary>
/// What many deals of one level gave: how many the player model cleared, without boosters and with a
/// new player's free ones, and how many of the first of those deals the solver cleared.
/// </summary>
public sealed record TrialFigures(int deals, int solverDeals, int stock, int solverCleared, int solverUndecided, int playerCleared, int boosterCleared)
{
    public double solverRate => solverDeals == 0 ? 0 : solverCleared / (double)solverDeals;
    public double undecidedRate => solverDeals == 0 ? 0 : solverUndecided / (double)solverDeals;
    public double playerRate => deals == 0 ? 0 : playerCleared / (double)deals;
    public double boosterRate => deals == 0 ? 0 : boosterCleared / (double)deals;
}
