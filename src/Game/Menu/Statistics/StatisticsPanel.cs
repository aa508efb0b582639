using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Input;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Tweening;

namespace Varnholt.Game.Menu.Statistics;

/// <summary>
/// The menu's statistics panel: reads the stored figures each time it opens, pops in over the menu's
/// dimming image and shrinks away again on its close button, a tap beside it, or Back.
/// </summary>
public sealed class StatisticsPanel : Component
{
    const float PopSeconds = 0.5f;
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
        menu.panel_on(0);
        gameObject.SetActive(true);
        Tweens.Kill(gameObject);
        Tweens.Scale(transform, 1f, PopSeconds).SetEase(Ease.OutBack);
    }

    public void close()
    {
        if (!shown) return;
        menu.panel_off();
        Tweens.Kill(gameObject);
        var go = gameObject;
        Tweens.Scale(transform, 0f, PopSeconds).SetEase(Ease.InBack).OnComplete(() => go.SetActive(false));
    }

    protected override void Update()
    {
        if (Input.backPressed) close();
    }

    static string Whole(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
