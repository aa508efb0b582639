using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Menus;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>
/// The help panel: two page buttons under the band, then either the rules in two columns (how to play
/// and stars; coins, boosters and power-ups) or the keyboard shortcuts in two columns (the menu and
/// anywhere; in a game), each a key with what it does. Every text is a key's, in the player's language.
/// </summary>
static class MenuSceneHelp
{
    const float Width = 1600;
    const float Height = 960;
    const float ColumnX = 385;
    const float ColumnWidth = 730;
    const float PageTop = 180;
    const float PageHeight = 610;
    const float RowStep = 60;
    const float KeyWidth = 240;

    /// <summary>A line of the keyboard page: a heading (no action) or a key with what it does.</summary>
    readonly record struct Line(string KeyKey, string KeyEnglish, string? DoKey = null, string? DoEnglish = null)
    {
        /// <summary>A key whose name is the same in every language.</summary>
        public static Line Plain(string key, string doKey, string doEnglish) => new("", key, doKey, doEnglish);
    }

    static readonly Line[] menuAndAnywhere =
    [
        new(TextKeys.HelpKeysMenu, "Menu and panels"),
        new(TextKeys.HelpKeysTab, "Tab, Shift+Tab", TextKeys.HelpDoTab, "Go through the buttons"),
        new(TextKeys.HelpKeysArrows, "Arrow keys", TextKeys.HelpDoArrowsMenu, "Go to the nearest button that way"),
        new(TextKeys.HelpKeysEnter, "Enter", TextKeys.HelpDoEnter, "Press the framed or the main button"),
        new(TextKeys.HelpKeysEscape, "Esc", TextKeys.HelpDoEscapeMenu, "Close the panel; on the menu, quit"),
        Line.Plain("F1", TextKeys.HelpDoHelp, "This help"),
        new(TextKeys.HelpKeysAnywhere, "Anywhere"),
        new(TextKeys.HelpKeysQuit, "Ctrl+Q", TextKeys.HelpDoQuit, "Quit the game"),
        Line.Plain("F11", TextKeys.HelpDoFullscreen, "Full screen on or off"),
        Line.Plain("F12", TextKeys.HelpDoSnapshot, "Save a snapshot of the screen's layout"),
    ];

    static readonly Line[] inAGame =
    [
        new(TextKeys.HelpKeysGame, "In a game"),
        new(TextKeys.HelpKeysArrows, "Arrow keys", TextKeys.HelpDoArrowsGame, "Frame a card or the stock"),
        new(TextKeys.HelpKeysEnterSpace, "Enter, Space", TextKeys.HelpDoTap, "Play the framed card"),
        Line.Plain("D", TextKeys.HelpDoDraw, "Draw from the stock"),
        Line.Plain("H", TextKeys.HelpDoHint, "Show a card that can be played"),
        new(TextKeys.HelpKeysUndo, "Ctrl+Z", TextKeys.HelpDoUndo, "Undo the last play"),
        new(TextKeys.HelpKeysRestart, "Ctrl+N, F2", TextKeys.HelpDoRestart, "Play the level again from the start"),
        new(TextKeys.HelpKeysEscape, "Esc", TextKeys.HelpDoPause, "Pause"),
    ];

    public static HelpPanel Build(Transform popups, Menu menu)
    {
        var (backdrop, body) = MenuSceneUi.Panel(popups, "HelpPanel", Width, height: Height);
        var help = backdrop.GameObject.AddComponent<HelpPanel>(h => h.Menu = menu);
        backdrop.OnClick.AddListener(help.Close);
        MenuSceneUi.Headline(MenuSceneUi.Text(body, TextKeys.Help, 1, "HELP", new Vector2(0, MenuSceneUi.HeadlineYOf(Height)),
            new Vector2(1000, 110), 76));
        MenuSceneUi.CloseButton(body, Width, help.Close, Height).IsDefault = true;

        help.Tabs = MenuSceneUi.LitChoice(body.GameObject, help.ShowPage, () => help.Page);
        help.Tabs.Options.Add(MenuSceneUi.ChoiceButton(body, "RulesTab", TextKeys.HelpPageRules, "HOW TO PLAY", new Vector2(-215, 262), new Vector2(400, 90)));
        help.Tabs.Options.Add(MenuSceneUi.ChoiceButton(body, "KeysTab", TextKeys.HelpPageKeys, "KEYBOARD", new Vector2(215, 262), new Vector2(400, 90)));

        help.Pages.Add(rulesPage(body));
        help.Pages.Add(keysPage(body));
        help.ShowPage(HelpPanel.RulesPage);
        return help;
    }

    /// <summary>The "?" button of the menu's top bar.</summary>
    public static Button Button(Transform canvas, Vector2 at, Action open)
    {
        var button = MenuSceneUi.Wide(canvas, "HelpButton", CardSprites.PanelButton, at, new Vector2(110, 100), open);
        Widgets.Caption(button.Transform, "?", 60, MenuSceneUi.Ink).Bold = true;
        return button;
    }

    static GameObject rulesPage(Transform body)
    {
        var page = MenuSceneHelp.page(body, "Rules");
        column(page, -ColumnX, (TextKeys.HelpPageRules, TextKeys.HelpRules), (TextKeys.HelpStarsTitle, TextKeys.HelpStars));
        column(page, ColumnX, (TextKeys.HelpCoinsTitle, TextKeys.HelpCoins), (TextKeys.HelpBoostersTitle, TextKeys.HelpBoosters),
            (TextKeys.Powerups, TextKeys.HelpPowerups));
        return page.GameObject;
    }

    /// <summary>
    /// One label for a column of topics, each a bold title over its text, so a long language shrinks the
    /// whole column evenly. The texts are filled when the panel first starts.
    /// </summary>
    static void column(Transform page, float x, params (string titleKey, string textKey)[] topics)
    {
        var label = Widgets.Text(page, "Column", "", new Vector2(x, PageTop - PageHeight / 2), new Vector2(ColumnWidth, PageHeight), 34,
            TextAlign.Left);
        label.Color = MenuSceneUi.Ink;
        label.MinFontSize = 20;
        label.GameObject.AddComponent<HelpColumn>(c => c.Topics = topics);
    }

    static GameObject keysPage(Transform body)
    {
        var page = MenuSceneHelp.page(body, "Keys");
        lines(page, -ColumnX, menuAndAnywhere);
        lines(page, ColumnX, inAGame);
        return page.GameObject;
    }

    static void lines(Transform page, float x, Line[] lines)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var y = PageTop - RowStep / 2 - i * RowStep;
            var left = x - ColumnWidth / 2;
            if (line.DoKey == null)
            {
                var heading = named(page, line.KeyKey, line.KeyEnglish, new Vector2(x, y), new Vector2(ColumnWidth, RowStep - 8), 36);
                heading.Bold = true;
                heading.Color = MenuSceneUi.OutlineInk;
                continue;
            }
            var key = named(page, line.KeyKey, line.KeyEnglish, new Vector2(left + KeyWidth / 2, y), new Vector2(KeyWidth, RowStep - 10), 32);
            key.Bold = true;
            var actionWidth = ColumnWidth - KeyWidth - 16;
            named(page, line.DoKey, line.DoEnglish!, new Vector2(left + KeyWidth + 16 + actionWidth / 2, y), new Vector2(actionWidth, RowStep - 10), 32);
        }
    }

    /// <summary>A left-aligned line in a key's text, or in the given text where the key is empty.</summary>
    static Label named(Transform page, string key, string english, Vector2 at, Vector2 size, float fontSize)
    {
        var label = key == ""
            ? Widgets.Text(page, "Text", english, at, size, fontSize, TextAlign.Left)
            : MenuSceneUi.Text(page, key, 0, english, at, size, fontSize);
        label.Alignment = TextAlign.Left;
        label.Color = MenuSceneUi.Ink;
        return label;
    }

    static Transform page(Transform body, string name) => Widgets.Rect(body, name, Vector2.Zero, Vector2.Zero).Transform;
}
