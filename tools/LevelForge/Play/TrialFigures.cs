namespace Varnholt.LevelForge.Play;

/// <summary>What many deals of one level gave: how many the solver and the player model cleared.</summary>
public sealed record TrialFigures(int deals, int stock, int solverCleared, int solverUndecided, int playerCleared)
{
    public double solverRate => deals == 0 ? 0 : solverCleared / (double)deals;
    public double playerRate => deals == 0 ? 0 : playerCleared / (double)deals;
}
