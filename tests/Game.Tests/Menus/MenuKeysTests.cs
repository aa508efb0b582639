/*
 * Drives the menu with key presses on the headless host, using the real shop and the statistics
 * add-on, since the tests look at the actual panels and their buttons. Keys act on the panel at
 * the top of Menu.Panels, or on the menu itself when that is null. So the tests mostly check which
 * panel is on top after each press, and then what was stored or whether quitting was requested.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Input;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.UI;
using Varnholt.Game.Menus;
using Varnholt.Game.Menus.Statistics;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Scenes.Play;
using Varnholt.Game.Table;

namespace Varnholt.Game.Tests.Menus;

/// <summary>The menu from the keyboard: each panel's default button, Back with nothing to close, F1, and the statistics reset.</summary>
[Collection("host")]
public class MenuKeysTests
{
    static MenuFixture menu(Action? store = null) => new(store, realPanels: true, addOns: MenuSceneStatistics.Build);

    static void press(MenuFixture f, Key key)
    {
        // The press needs frames to be handled, and the animations it starts must end before the
        // next key or check.
        f.Headless.PressKey(key);
        f.Headless.Step(2);
        f.Settle();
    }

    /// <summary>
    /// Single fails the test unless the world holds exactly one statistics panel, so the add-on
    /// must have been built.
    /// </summary>
    static StatisticsPanel statistics(MenuFixture f) => f.Headless.Host.World.Components.OfType<StatisticsPanel>().Single();

    /// <summary>The panel on top and the name of the button Tab lands on first, as "panel/button".</summary>
    static string firstTab(MenuFixture f)
    {
        f.Headless.PressKey(Key.Tab);
        f.Headless.Step(2);
        var focused = UiFocus.Current;
        Assert.NotNull(focused);
        // No panel on top means that the focus went to the menu's own buttons, written as "Menu".
        return (f.Menu.Panels.Top?.Name ?? "Menu") + "/" + focused.Name;
    }

    /// <summary>
    /// The question that would erase figures defaults to No and the one about quitting to Yes, so
    /// Enter alone can't wipe the statistics.
    /// </summary>
    public static TheoryData<string, string> Panels => new()
    {
        { "none", "Menu/PlayButton" },
        { "entry", "EnterPanel/PlayButton" },
        { "settings", "SettingsPanel/Close" },
        { "shop", "ShopPanel/Close" },
        { "help", "HelpPanel/Close" },
        { "statistics", "StatisticsPanel/Close" },
        { "reset", "ResetQuestion/No" },
        { "quit", "QuitQuestion/Yes" },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void The_first_tab_lands_on_the_panels_default_button(string open, string expected)
    {
        var f = menu();
        // The class name is needed because the string parameter open hides the method of the same
        // name.
        MenuKeysTests.open(f, open);
        f.Settle();
        Assert.Equal(expected, firstTab(f));
        f.AssertNoErrors();
    }

    static void open(MenuFixture f, string panel)
    {
        // "none" matches no case and leaves the bare menu.
        switch (panel)
        {
            case "entry": f.Menu.OpenEnterPanel(); break;
            case "settings": f.Menu.OpenSettingsPanel(); break;
            case "shop": f.Menu.OpenShopPanel(); break;
            case "help": f.Menu.HelpPanel!.Open(); break;
            case "statistics": statistics(f).Open(); break;
            case "reset":
                // The question belongs to the statistics panel, so that panel is opened first.
                statistics(f).Open();
                statistics(f).AskReset();
                break;
            case "quit": f.Menu.QuitQuestion!.Open(); break;
        }
    }

    [Fact]
    public void Enter_alone_opens_the_entry_panel_and_then_plays_the_level()
    {
        var f = menu();
        // The first Enter presses the menu's default play button and the second the one on the
        // entry panel, which pays the bet of 500 out of 5000.
        press(f, Key.Enter);
        Assert.Equal("EnterPanel", f.Menu.Panels.Top?.Name);
        press(f, Key.Enter);
        Assert.Equal(GameScene.Name, f.Scene);
        Assert.Equal(5000 - 500, MenuFixture.Store(StoreKeys.Coins, -1));
    }

    [Fact]
    public void Back_with_no_panel_asks_to_quit_and_back_again_or_no_only_closes_the_question()
    {
        var f = menu();
        f.Menu.OpenSettingsPanel();
        f.Settle();
        // Escape closes the open settings first. Only the next one, with nothing on top, brings up
        // the question.
        press(f, Key.Escape);
        Assert.Null(f.Menu.Panels.Top);

        press(f, Key.Escape);
        Assert.Equal("QuitQuestion", f.Menu.Panels.Top?.Name);
        press(f, Key.Escape);
        Assert.Null(f.Menu.Panels.Top);

        press(f, Key.Escape);
        f.TapAndSettle(f.Menu.QuitQuestion!.No.GameObject);
        Assert.Null(f.Menu.Panels.Top);
        Assert.False(f.Headless.Host.QuitRequested);

        press(f, Key.Escape);
        // Enter presses Yes, the default button of the question.
        press(f, Key.Enter);
        Assert.True(f.Headless.Host.QuitRequested);
        Assert.Equal(0, f.Headless.Host.ExitCode);
        f.AssertNoErrors();
    }

    [Fact]
    public void F1_and_the_question_mark_open_the_help_over_what_is_shown_and_F1_closes_it_again()
    {
        var f = menu();
        f.Menu.OpenSettingsPanel();
        f.Settle();
        press(f, Key.F1);
        Assert.Equal("HelpPanel", f.Menu.Panels.Top?.Name);
        f.TapAndSettle(GameObject.Find("KeysTab")!);
        Assert.Equal(HelpPanel.KeysPage, f.Menu.HelpPanel!.Page);
        Assert.Equal((false, true), (f.Menu.HelpPanel.Pages[0].ActiveSelf, f.Menu.HelpPanel.Pages[1].ActiveSelf));

        // Closing the help uncovers the settings panel, which stayed open beneath it.
        press(f, Key.F1);
        Assert.Equal("SettingsPanel", f.Menu.Panels.Top?.Name);
        press(f, Key.Escape);
        f.TapAndSettle(GameObject.Find("HelpButton")!);
        Assert.Equal("HelpPanel", f.Menu.Panels.Top?.Name);
        // The help comes back on the page it was left on, not on its first one.
        Assert.Equal(HelpPanel.KeysPage, f.Menu.HelpPanel.Page);
        f.AssertNoErrors();
    }

    [Fact]
    public void The_statistics_reset_clears_the_figures_after_a_yes_and_nothing_else_of_the_players()
    {
        // These keys get 7000 and the figures get 4, so a reset that reaches too far shows up in
        // the store.
        var others = new[] { StoreKeys.Coins, StoreKeys.MaxLevel, StoreKeys.TotalStar, StoreKeys.NumberOfWinStreak, StoreKeys.PowerupCount(0), StoreKeys.AnimationSpeed };
        var f = menu(() =>
        {
            foreach (var key in PlayerStatistics.Keys) SettingsStore.SetInt(key, 4);
            foreach (var key in others) SettingsStore.SetInt(key, 7000);
        });
        var panel = statistics(f);
        panel.Open();
        f.Settle();
        Assert.Equal("4", panel.Values[3].Text);

        panel.AskReset();
        f.Settle();
        // Enter takes the default No, so the question closes and the figures keep their 4.
        press(f, Key.Enter);
        Assert.Equal("StatisticsPanel", f.Menu.Panels.Top?.Name);
        Assert.All(PlayerStatistics.Keys, k => Assert.Equal(4, MenuFixture.Store(k)));

        f.TapAndSettle(GameObject.Find("ResetButton")!);
        f.TapAndSettle(panel.ResetQuestion!.Yes.GameObject);
        Assert.Equal("StatisticsPanel", f.Menu.Panels.Top?.Name);
        // With -1 as the default, a result of 0 means that the reset writes zeros and doesn't just
        // remove the keys.
        Assert.All(PlayerStatistics.Keys, k => Assert.Equal(0, MenuFixture.Store(k, -1)));
        Assert.All(others, k => Assert.Equal(7000, MenuFixture.Store(k)));
        Assert.Equal(["0", "0", "0", "0", "-"], panel.Values.Take(5).Select(v => v.Text));
        f.AssertNoErrors();
    }
}
