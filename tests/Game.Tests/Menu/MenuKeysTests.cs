/*
 * Plays the menu with keys alone or mixed with taps, using the real panels and the statistics
 * add-on. Press sends a key and waits for the animations, after which the tests ask the panel
 * stack what is on top. Two confirmation questions are covered with opposite defaults: Enter
 * confirms quitting, but it declines the statistics reset. Focus is checked by opening each panel
 * and seeing where the first Tab lands.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Input;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.UI;
using Varnholt.Game.Menu;
using Varnholt.Game.Menu.Statistics;
using Varnholt.Game.Scenes;
using Varnholt.Game.Services;
using Varnholt.Game.Table;

namespace Varnholt.Game.Tests.Menu;

/// <summary>The menu from the keyboard: each panel's default button, Back with nothing to close, F1, and the statistics reset.</summary>
[Collection("host")]
public class MenuKeysTests
{
    static MenuFixture Menu(Action? store = null) => new(store, realPanels: true, addOns: MenuSceneStatistics.Build);

    /// <summary>
    /// Settles after the key so that the next press meets a finished panel; without it a quick
    /// second key would arrive in the middle of an animation.
    /// </summary>
    static void Press(MenuFixture f, Key key)
    {
        f.headless.PressKey(key);
        f.headless.Step(2);
        f.Settle();
    }

    /// <summary>
    /// Single also asserts that the add-on has built exactly one statistics panel in this world.
    /// </summary>
    static StatisticsPanel Statistics(MenuFixture f) => f.headless.host.world.Components.OfType<StatisticsPanel>().Single();

    /// <summary>The panel on top and the name of the button Tab lands on first, as "panel/button".</summary>
    static string FirstTab(MenuFixture f)
    {
        f.headless.PressKey(Key.Tab);
        f.headless.Step(2);
        var focused = UiFocus.current;
        Assert.NotNull(focused);
        return (f.menu.panels.top?.name ?? "Menu") + "/" + focused.name;
    }

    /// <summary>
    /// The defaults follow what a stray Enter would do: the reset question starts on No because it
    /// wipes figures, while quitting starts on Yes.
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
        var f = Menu();
        Open(f, open);
        f.Settle();
        Assert.Equal(expected, FirstTab(f));
        f.AssertNoErrors();
    }

    /// <summary>
    /// "none" matches no case and leaves the bare menu, which FirstTab then reports as "Menu".
    /// </summary>
    static void Open(MenuFixture f, string panel)
    {
        switch (panel)
        {
            case "entry": f.menu.open_enter_panel(); break;
            case "settings": f.menu.open_settings_panel(); break;
            case "shop": f.menu.open_shop_panel(); break;
            case "help": f.menu.help_panel!.open(); break;
            case "statistics": Statistics(f).open(); break;
            case "reset":
                // The question is asked from the statistics panel, so that panel is opened first
                // and lies beneath it.
                Statistics(f).open();
                Statistics(f).ask_reset();
                break;
            case "quit": f.menu.quit_question!.open(); break;
        }
    }

    [Fact]
    public void Enter_alone_opens_the_entry_panel_and_then_plays_the_level()
    {
        var f = Menu();
        // With no panel open, Enter works the menu's play button; the second Enter works the one
        // on the entry panel, which pays the bet of 500 out of 5000.
        Press(f, Key.Enter);
        Assert.Equal("EnterPanel", f.menu.panels.top?.name);
        Press(f, Key.Enter);
        Assert.Equal(GameScene.Name, f.scene);
        Assert.Equal(5000 - 500, MenuFixture.Store(StoreKeys.Coins, -1));
    }

    [Fact]
    public void Back_with_no_panel_asks_to_quit_and_back_again_or_no_only_closes_the_question()
    {
        var f = Menu();
        f.menu.open_settings_panel();
        f.Settle();
        Press(f, Key.Escape);
        Assert.Null(f.menu.panels.top);

        // Escape toggles here: with an empty stack it raises the question, and with the question
        // on top it only closes it.
        Press(f, Key.Escape);
        Assert.Equal("QuitQuestion", f.menu.panels.top?.name);
        Press(f, Key.Escape);
        Assert.Null(f.menu.panels.top);

        Press(f, Key.Escape);
        f.TapAndSettle(f.menu.quit_question!.no.gameObject);
        Assert.Null(f.menu.panels.top);
        Assert.False(f.headless.host.quitRequested);

        // The question is raised once more and Enter takes its default, Yes. The request to quit
        // was still false after the earlier Escape and No, so it can only come from this answer.
        Press(f, Key.Escape);
        Press(f, Key.Enter);
        Assert.True(f.headless.host.quitRequested);
        Assert.Equal(0, f.headless.host.exitCode);
        f.AssertNoErrors();
    }

    [Fact]
    public void F1_and_the_question_mark_open_the_help_over_what_is_shown_and_F1_closes_it_again()
    {
        var f = Menu();
        f.menu.open_settings_panel();
        f.Settle();
        Press(f, Key.F1);
        Assert.Equal("HelpPanel", f.menu.panels.top?.name);
        f.TapAndSettle(GameObject.Find("KeysTab")!);
        Assert.Equal(HelpPanel.KeysPage, f.menu.help_panel!.page);
        // Compares both pages at once, so a page left active behind the other one would fail.
        Assert.Equal((false, true), (f.menu.help_panel.pages[0].activeSelf, f.menu.help_panel.pages[1].activeSelf));

        Press(f, Key.F1);
        Assert.Equal("SettingsPanel", f.menu.panels.top?.name);
        Press(f, Key.Escape);
        f.TapAndSettle(GameObject.Find("HelpButton")!);
        Assert.Equal("HelpPanel", f.menu.panels.top?.name);
        // The help was closed on the keys page and comes back on it, so the chosen page outlasts a
        // closing.
        Assert.Equal(HelpPanel.KeysPage, f.menu.help_panel.page);
        f.AssertNoErrors();
    }

    [Fact]
    public void The_statistics_reset_clears_the_figures_after_a_yes_and_nothing_else_of_the_players()
    {
        // Values of the player's that the reset must leave alone. They are stored as 7000 and the
        // statistics as 4, so a wrongly cleared or swapped entry stands out.
        var others = new[] { StoreKeys.Coins, StoreKeys.MaxLevel, StoreKeys.TotalStar, StoreKeys.NumberOfWinStreak, StoreKeys.PowerupCount(0), StoreKeys.AnimationSpeed };
        var f = Menu(() =>
        {
            foreach (var key in PlayerStatistics.Keys) SettingsStore.SetInt(key, 4);
            foreach (var key in others) SettingsStore.SetInt(key, 7000);
        });
        var panel = Statistics(f);
        panel.open();
        f.Settle();
        Assert.Equal("4", panel.values[3].text);

        panel.ask_reset();
        f.Settle();
        // Enter falls on No, so the question closes and the figures stay at 4.
        Press(f, Key.Enter);
        Assert.Equal("StatisticsPanel", f.menu.panels.top?.name);
        Assert.All(PlayerStatistics.Keys, k => Assert.Equal(4, MenuFixture.Store(k)));

        f.TapAndSettle(GameObject.Find("ResetButton")!);
        f.TapAndSettle(panel.reset_question!.yes.gameObject);
        Assert.Equal("StatisticsPanel", f.menu.panels.top?.name);
        // The fallback of -1 shows that zeros are really stored, where a missing key would read as
        // -1.
        Assert.All(PlayerStatistics.Keys, k => Assert.Equal(0, MenuFixture.Store(k, -1)));
        Assert.All(others, k => Assert.Equal(7000, MenuFixture.Store(k)));
        // The fifth value shows a dash after the reset instead of a number.
        Assert.Equal(["0", "0", "0", "0", "-"], panel.values.Take(5).Select(v => v.text));
        f.AssertNoErrors();
    }
}
