namespace Varnholt.LevelForge.Play;

/// <summary>The rewards a streak of plays gives, by the game's reward kinds.</summary>
public enum StreakReward
{
    None = -1,
    WildCard = 0,
    ExtraCard = 1,
    Coins = 2,
}
