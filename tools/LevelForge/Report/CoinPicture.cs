using System.Globalization;
using Varnholt.Game.Menus;
using Varnholt.Game.Table;

namespace Varnholt.LevelForge.Report;

/// <summary>The coin balance of the player model's run through the levels, game by game, with the bet and the level reward for scale.</summary>
public static class CoinPicture
{
    const uint Balance = 0x1D6B3A, BetInk = 0xD04A4A, RewardInk = 0x7FA3E0;

    public static Chart Draw(CoinRun.Result run)
    {
        var last = run.Games[^1].Level;
        var top = niceTop(Math.Max(run.Games.Max(g => g.CoinsAfter), LevelEndRules.Reward(last)));
        var chart = new Chart(1600, 600, (160, 40, 30, 90), (1, last + 1), (0, top));
        var step = top / 10.0;
        chart.LeftScale(step, v => v.ToString("N0", CultureInfo.InvariantCulture));
        chart.BottomScale(50, 50);
        chart.Titles("LEVEL", "COINS");
        var tries = run.Games.GroupBy(g => g.Level).ToDictionary(g => g.Key, g => g.Count());
        // Games of one level share its unit of width, so repeated tries show as a falling stretch.
        chart.Line(run.Games.Select(g => (g.Level + (g.Attempt - 1) / (double)tries[g.Level], (double)g.CoinsAfter)), Balance, thick: true);
        chart.Line(Enumerable.Range(1, last).Select(l => ((double)l, (double)BetRules.Bet(l))), BetInk);
        chart.Line(Enumerable.Range(1, last).Select(l => ((double)l, (double)LevelEndRules.Reward(l))), RewardInk, dash: 6);
        chart.Frame();
        chart.Legend(0.03, 0.05, new (uint, Chart.Mark, string)[]
        {
            (Balance, Chart.Mark.ThickLine, "coin balance after each game"),
            (BetInk, Chart.Mark.Line, "bet to enter the level"),
            (RewardInk, Chart.Mark.Dashed, "reward for winning the level"),
        });
        return chart;
    }

    /// <summary>A round top for the scale: 1, 2 or 5 times a power of ten, at or above the value.</summary>
    static int niceTop(int value)
    {
        var power = 1;
        while (power * 10 <= value) power *= 10;
        foreach (var m in new[] { 1, 2, 5, 10 })
            if (m * power >= value) return m * power;
        return 10 * power;
    }
}
