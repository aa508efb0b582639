using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;

namespace Varnholt.Game.Menu.Statistics;

/// <summary>
/// The menu's statistics panel: reads the stored figures each time it opens, pops in over the menu's
/// dimming image and shrinks away again on its close button, a tap beside it, or Back while it is on top.
/// </summary>
public sealed class StatisticsPanel : Component
{
    /// <summary>Shown for the win rate before any game has ended.</summary>
    const string NoRate = "-";

    public Menu menu = null!;
    /// <summary>The value labels in the order of <see cref="Figures"/>.</summary>
    public readonly List<Label> values = new();

    public bool shown => gameObject.activeInHierarchy && transform.localScale.X > 0;

    /// <summary>The figures in the panel's row order, as shown.</summary>
    public static IReadOnlyList<string> Figures(PlayerStatistics s) =>
    [
        Whole(s.played), Whole(s.won), Whole(s.lost),
        s.winRatePercent is { } rate ? Whole(rate) + "%" : NoRate,
        Whole(s.winStreak), Whole(s.bestWinStreak), Whole(s.longestRun), Whole(s.stars), Whole(s.tableCoins),
    ];

    public void open()
    {
        var figures = Figures(PlayerStatistics.Read());
        for (var i = 0; i < values.Count && i < figures.Count; i++) values[i].text = figures[i];
        menu.open_panel(gameObject, close);
    }

    public void close() => menu.close_panel(gameObject);

    static string Whole(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
