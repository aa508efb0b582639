using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Menus;
using Varnholt.Game.Menus.Statistics;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>
/// The menu add-on of the player's statistics: a button beside the settings button and the panel it
/// opens, a row for each figure with its name on the left and its value on the right.
/// </summary>
public static class MenuSceneStatistics
{
    const float Width = 900;
    const float Height = 940;
    const float RowsTop = 245;
    const float RowStep = 56;
    const float ResetY = -380;
    const float RowWidth = 740;

    /// <summary>The rows' names in the order of <see cref="StatisticsPanel.Figures"/>, with the English shown until the scene fills them.</summary>
    static readonly (string key, string english)[] rows =
    [
        (TextKeys.StatsPlayed, "Levels played"),
        (TextKeys.StatsWon, "Levels won"),
        (TextKeys.StatsLost, "Levels lost"),
        (TextKeys.StatsGivenUp, "Levels given up"),
        (TextKeys.StatsWinRate, "Win rate"),
        (TextKeys.StatsWinStreak, "Current win streak"),
        (TextKeys.StatsBestWinStreak, "Best win streak"),
        (TextKeys.StatsLongestRun, "Longest run of plays"),
        (TextKeys.StatsStars, "Stars earned"),
        (TextKeys.StatsTableCoins, "Coins won on the table"),
    ];

    public static void Build(MenuSceneRefs refs)
    {
        var panel = MenuSceneStatistics.panel(refs.Popups, refs.Menu);
        var button = MenuSceneUi.Wide(refs.Canvas, "StatisticsButton", CardSprites.PanelButton, new Vector2(185, -50), new Vector2(300, 100),
            panel.Open);
        MenuSceneUi.Caption(button, TextKeys.Statistics, 1, "STATISTICS", 34, MenuSceneUi.Ink);
        Widgets.Pin(button, 0, 1);
        // With the menu's other buttons, below the panels and their dimming image, so an open panel keeps it out of reach.
        button.Transform.SetSiblingIndex(refs.Popups.GetSiblingIndex());
    }

    static StatisticsPanel panel(Transform popups, Menu menu)
    {
        var (backdrop, body) = MenuSceneUi.Panel(popups, "StatisticsPanel", Width, height: Height);
        var panel = backdrop.GameObject.AddComponent<StatisticsPanel>(p => p.Menu = menu);
        backdrop.OnClick.AddListener(panel.Close);
        MenuSceneUi.Headline(MenuSceneUi.Text(body, TextKeys.Statistics, 1, "STATISTICS", new Vector2(0, MenuSceneUi.HeadlineYOf(Height)),
            new Vector2(780, 110), 76));
        MenuSceneUi.CloseButton(body, Width, panel.Close, Height).IsDefault = true;
        var reset = MenuSceneUi.Wide(body, "ResetButton", CardSprites.PanelButton, new Vector2(0, ResetY), new Vector2(380, 96), panel.AskReset);
        MenuSceneUi.Caption(reset, TextKeys.StatsReset, 1, "RESET", 38, MenuSceneUi.Ink).GetComponent<UiRect>()!.SizeDelta = new Vector2(-30, -16);
        // Over the statistics panel, so it is made after it.
        panel.ResetQuestion = MenuSceneConfirm.Build(popups, menu,
            new("ResetQuestion", TextKeys.StatsResetTitle, "Reset statistics?", TextKeys.StatsResetText,
                "Every figure goes back to 0. Your coins, levels, boosters and rewards stay as they are.", YesIsDefault: false),
            panel.Reset);
        for (var i = 0; i < rows.Length; i++)
        {
            var y = RowsTop - i * RowStep;
            var name = MenuSceneUi.Text(body, rows[i].key, 0, rows[i].english, new Vector2(-RowWidth / 2 + 260, y), new Vector2(520, 50), 36);
            name.Alignment = TextAlign.Left;
            name.Color = MenuSceneUi.Ink;
            var value = Widgets.Text(body, "Value", "", new Vector2(RowWidth / 2 - 110, y), new Vector2(220, 50), 38, TextAlign.Right);
            value.Bold = true;
            value.Color = MenuSceneUi.Ink;
            panel.Values.Add(value);
        }
        return panel;
    }
}
