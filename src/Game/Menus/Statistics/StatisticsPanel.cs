using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Profile;

namespace Varnholt.Game.Menus.Statistics;

/// <summary>
/// The menu's statistics panel: reads the stored figures each time it opens, pops in over the menu's
/// dimming image and shrinks away again on its close button, a tap beside it, or Back while it is on top.
/// Its reset asks first, over the panel, and shows the cleared figures at once.
/// </summary>
public sealed class StatisticsPanel : Component
{
    /// <summary>Shown for the win rate before any game has ended.</summary>
    const string NoRate = "-";

    public Menu Menu = null!;
    /// <summary>The value labels in the order of <see cref="Figures"/>.</summary>
    public readonly List<Label> Values = new();
    /// <summary>The question the reset button asks; its yes clears the figures.</summary>
    public ConfirmPanel? ResetQuestion;

    public bool Shown => GameObject.ActiveInHierarchy && Transform.LocalScale.X > 0;

    /// <summary>The figures in the panel's row order, as shown.</summary>
    public static IReadOnlyList<string> Figures(PlayerStatistics s) =>
    [
        whole(s.Played), whole(s.Won), whole(s.Lost), whole(s.GivenUp),
        s.WinRatePercent is { } rate ? whole(rate) + "%" : NoRate,
        whole(s.WinStreak), whole(s.BestWinStreak), whole(s.LongestRun), whole(s.Stars), whole(s.TableCoins),
    ];

    public void Open()
    {
        showFigures();
        Menu.OpenPanel(GameObject, Close);
    }

    public void Close() => Menu.ClosePanel(GameObject);

    public void AskReset() => ResetQuestion?.Open();

    /// <summary>The reset question's yes.</summary>
    public void Reset()
    {
        Menu.Profile.Statistics.Reset();
        showFigures();
    }

    void showFigures()
    {
        var figures = Figures(Menu.Profile.Statistics.Read());
        for (var i = 0; i < Values.Count && i < figures.Count; i++) Values[i].Text = figures[i];
    }

    static string whole(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
