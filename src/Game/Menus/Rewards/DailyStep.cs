namespace Varnholt.Game.Menus.Rewards;

/// <summary>What the daily timer does after a gap since the last daily reward.</summary>
public enum DailyStep
{
    /// <summary>Less than a day: the reward is not due yet.</summary>
    Wait,
    /// <summary>The next day of the ladder is granted.</summary>
    NextDay,
    /// <summary>Too long away, or the clock was turned back: the ladder starts again at day 1.</summary>
    Restart,
}
