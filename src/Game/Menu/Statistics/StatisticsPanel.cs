using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;

namespace Varnholt.Game.Menu.Statistics;

/// <summary>
/// The menu's statistics panel: reads the stored figures each time it opens, pops in over the menu's
/// dimming image and shrinks away again on its close button, a tap beside it, or Back while it is on top.
/// Its reset asks first, over the panel, and shows the cleared figures at once.
/// </summary>
public sealed class StatisticsPanel : Component
{
    /// <summary>Shown for the win rate before any game has ended.</summary>
    const string NoRate = "-";

    public Menu menu = null!;
    /// <summary>The value labels in the order of <see cref="Figures"/>.</summary>
    public readonly List<Label> values = new();
    /// <summary>The question the reset button asks; its yes clears the figures.</summary>
    public ConfirmPanel? reset_question;

    public bool shown => gameObject.activeInHierarchy && transform.localScale.X > 0;

    /// <summary>The figures in the panel's row order, as shown.</summary>
    public static IReadOnlyList<string> Figures(PlayerStatistics s) =>
    [
        Whole(s.played), Whole(s.won), Whole(s.lost), Whole(s.givenUp),
        s.winRatePercent is { } rate ? Whole(rate) + "%" : NoRate,
        Whole(s.winStreak), Whole(s.bestWinStreak), Whole(s.longestRun), Whole(s.stars), Whole(s.tableCoins),
    ];

    public void open()
    {
        show_figures();
        menu.open_panel(gameObject, close);
    }

    public void close() => menu.close_panel(gameObject);

    public void ask_reset() => reset_question?.open();

    /// <summary>The reset question's yes.</summary>
    public void reset()
    {
        PlayerStatistics.Reset();
        show_figures();
    }

    void show_figures()
    {
        var figures = Figures(PlayerStatistics.Read());
        for (var i = 0; i < values.Count && i < figures.Count; i++) values[i].text = figures[i];
    }

    static string Whole(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
