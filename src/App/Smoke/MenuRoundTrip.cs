using System.Globalization;
using Varnholt.App.Logging;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Raylib;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Menus;
using Varnholt.Game.Scenes.Loading;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.App.Smoke;

/// <summary>
/// The player's first minute in the real window: the loading bar, the menu (with the day's reward
/// claimed when it pops up), the entry panel of level 1,
/// the level played to a win, and the way back to the menu with the entry panel of level 2. Each step
/// keeps a screenshot (smoke-N-step.png) for a person to look at.
/// <para>
/// The level is played as a player would, a fitting face-up card when there is one and the stock
/// otherwise. Only when no card fits and the stock is spent is the collector's card made wild, so the
/// run reaches the win whatever the deal.
/// </para>
/// </summary>
public sealed class MenuRoundTrip(GameHost host, DesktopWindow window, AppLog log, string outputFolder, Func<bool, string, bool> check)
{
    const int SettleFrames = 40;
    const int MaxWaitFrames = 1200;
    const int MaxMoves = 300;
    /// <summary>A first menu of the day opens the daily reward, which a player claims before anything else.</summary>
    const string DailyClaim = "Canvas/Popups/DailyRewardPanel/Body/ClaimButton";
    int shots;

    public void Run()
    {
        if (!step("the loading bar", () => host.Scenes.ActiveScene == LoadingScene.Name, settle: 2, "loading")) return;
        if (!step("the menu", () => host.Scenes.ActiveScene == MenuScene.Name, SettleFrames, "menu")) return;
        if (ScriptedPress.OnObject(host, DailyClaim) is { } claim && finish(claim) &&
            !step("the daily reward claimed", () => !shown(Menu.Instance?.Panel.GameObject), SettleFrames, "daily")) return;
        if (!press("Canvas/PlayButton") || !step("the entry panel", () => shown(Menu.Instance?.EnterPanel), SettleFrames, "entry")) return;
        if (!press("Canvas/Popups/EnterPanel/Body/PlayButton") ||
            !step("the table", () => GameManager.Instance is { State: GameState.Playing }, SettleFrames, "table")) return;
        if (!playToTheEnd() || !step("the won level", () => LevelCreator.Instance?.WinlostPanel.ActiveInHierarchy == true, SettleFrames, "won")) return;
        if (!press("Canvas/WinLostPanel/ActionButton") ||
            !step("the entry panel of level 2", () => host.Scenes.ActiveScene == MenuScene.Name && shown(Menu.Instance?.EnterPanel), SettleFrames, "next-entry"))
            return;
        var expected = LocalizationManager.GetLocalizedText(TextKeys.Level, 1) + " " + 2.ToString(CultureInfo.InvariantCulture);
        var title = EnterPanel.Instance?.PopupLevelText.Text;
        if (check(title == expected, $"the entry panel after the win reads '{title}', not '{expected}'")) log.Info($"smoke: back in the menu with '{title}'");
    }

    /// <summary>Runs frames until the condition holds, lets the screen settle and keeps a screenshot.</summary>
    bool step(string what, Func<bool> reached, int settle, string shot)
    {
        var ok = false;
        for (var i = 0; i < MaxWaitFrames && !(ok = reached()); i++)
            if (!window.RunFrame()) break;
        if (!check(ok, $"{what} never showed")) return false;
        for (var i = 0; i < settle; i++) window.RunFrame();
        var path = Path.Combine(outputFolder, $"smoke-{++shots}-{shot}.png");
        try
        {
            window.SaveScreenshot(path);
            log.Info($"smoke: {what} shown, {path}");
            var off = window.PixelsOffFullRedraw();
            if (check(off == 0, $"the frame showing {what} differs from a full redraw in {off} pixels"))
                log.Info($"smoke: the frame showing {what} matches a full redraw");
        }
        catch (IOException e)
        {
            check(false, $"could not keep the screenshot of {what}: {e.Message}");
        }
        return true;
    }

    bool press(string path)
    {
        var press = ScriptedPress.OnObject(host, path);
        if (!check(press != null, $"no {path} on screen")) return false;
        return finish(press!);
    }

    bool finish(ScriptedPress press)
    {
        for (var i = 0; i < SettleFrames && !press.Done; i++) window.RunFrame();
        return true;
    }

    bool playToTheEnd()
    {
        var madeWild = false;
        for (var move = 0; move < MaxMoves; move++)
        {
            if (!waitForTurn()) return check(GameManager.Instance?.State == GameState.Win, "the level did not end in a win");
            var manager = GameManager.Instance!;
            var creator = LevelCreator.Instance!;
            var card = creator.CardsOnTable.FirstOrDefault(c => c.IsFront && !c.IsCollected && c.CheckValueFit(manager.CurrentNumber));
            if (card == null && creator.CardsOnRemaining.Count > 1) card = creator.CardsOnRemaining[0];
            if (card == null)
            {
                if (!madeWild) log.Info("smoke: no card fits and the stock is spent; the collector is made wild to finish the level");
                madeWild = true;
                manager.CurrentNumber = CardRules.Wild;
                continue;
            }
            finish(ScriptedPress.AtPoint(host, HeadlessHost.ScreenPointOf(card.GameObject)));
        }
        return check(false, $"the level was not over after {MaxMoves} moves");
    }

    /// <summary>Runs frames until the table takes taps again; false once the game has ended instead.</summary>
    bool waitForTurn()
    {
        for (var i = 0; i < MaxWaitFrames; i++)
        {
            var state = GameManager.Instance?.State;
            if (state is GameState.Win or GameState.Lost || host.Scenes.ActiveScene != LevelCreator.GameSceneName) return false;
            if (state == GameState.Playing && Tweens.RunningCount == 0) return true;
            window.RunFrame();
        }
        return false;
    }

    static bool shown(GameObject? go) => go is { Alive: true, ActiveInHierarchy: true };
}
