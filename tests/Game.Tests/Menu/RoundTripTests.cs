/*
 * Follows whole games from the menu to the table and back again. Enter pays and waits for play to
 * begin, Win or end_game finishes the level, and Leave presses the button on the result panel. The
 * helpers must run in that order, since each one waits for a state the one before leads to. What
 * passes between the scenes is kept in the store, so the tests check those entries along with the
 * panel that the menu opens.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.UI;
using Varnholt.Game.Scenes;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Tests.Menu;

/// <summary>From the menu into a game and back: the level end asks for the entry panel, and the menu opens it for the right level.</summary>
[Collection("host")]
public class RoundTripTests
{
    /// <summary>
    /// Looks the expected text up in the loaded table with the same upper-case form the labels use,
    /// so a reworded translation does not break these tests.
    /// </summary>
    static string Upper(string key) => LocalizationManager.GetLocalizedText(key, 1);

    /// <summary>Enters through the menu's button and waits until the table can be played.</summary>
    static void Enter(MenuFixture f, bool classic)
    {
        if (classic) f.menu.open_enter_panel_classic();
        else f.menu.open_enter_panel();
        f.Settle();
        f.TapAndSettle(f.enter.play_button.gameObject);
        Assert.Equal(LevelCreator.GameSceneName, f.scene);
        // Tapping too early would meet a table that is not ready, so this waits for PLAYING and
        // fails with a message once the limit of 30 is reached.
        Assert.True(f.headless.RunUntil(() => GameManager.instance is { state: GameState.PLAYING }, 30), "the table never opened");
    }

    static Card TableCard(int value) => LevelCreator.instance!.cards_on_table.Single(c => c.raw_value == value);

    static void Win(MenuFixture f)
    {
        // The cards go in this fixed order, and Single fails if the level's layout no longer holds
        // exactly one card of each value.
        foreach (var value in new[] { 106, 205, 304 }) f.TapAndSettle(TableCard(value).gameObject);
        // Sets the current number to the wild value so that the last card can be taken whatever
        // was played before it.
        GameManager.instance!.current_number = CardRules.Wild;
        f.TapAndSettle(TableCard(413).gameObject);
    }

    /// <summary>Waits for the result panel and presses its button, which leads back to the menu.</summary>
    static void Leave(MenuFixture f)
    {
        var creator = LevelCreator.instance!;
        Assert.True(f.headless.RunUntil(() => creator.winlost_panel.activeInHierarchy, 30), "no result panel");
        f.Settle();
        // The result panel offers one button at a time, so the same helper serves won and lost
        // games.
        var button = creator.winlost_panel.GetComponentsInChildren<Button>().Single();
        f.TapAndSettle(button.gameObject);
        Assert.Equal(MenuScene.Name, f.scene);
    }

    [Fact]
    public void A_won_level_comes_back_to_the_entry_panel_of_the_next_level()
    {
        var f = new MenuFixture();
        Enter(f, classic: false);
        // The default 5000 less the bet of 500, which gives the base for the check that winning
        // has added coins.
        Assert.Equal(4500, MenuFixture.Store(StoreKeys.Coins));
        Win(f);
        Leave(f);

        Assert.Equal(2, f.menu.level);
        Assert.True(MenuFixture.Shown(f.menu.enter_panel));
        Assert.Equal(Upper(TextKeys.Level) + " 2", f.enter.popup_level_text.text);
        Assert.Equal(Upper(TextKeys.Level) + " 2", f.menu.level_text!.text);
        // The request to open the entry panel is used up: a stored 0 is expected, and the fallback
        // of -1 rules out a missing entry.
        Assert.Equal(0, MenuFixture.Store(StoreKeys.OpenEnterPanel, -1));
        Assert.Equal(0, MenuFixture.Store(StoreKeys.Classic, -1));
        Assert.True(f.menu.coins > 4500);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_lost_level_comes_back_to_the_entry_panel_of_the_same_level()
    {
        var f = new MenuFixture(() => SettingsStore.SetInt(StoreKeys.MaxLevel, 3));
        Enter(f, classic: false);
        // Ends the game without clearing the table, which counts as one fail and leaves the level
        // at 3.
        LevelCreator.instance!.end_game();
        Leave(f);

        Assert.Equal(3, f.menu.level);
        Assert.True(MenuFixture.Shown(f.menu.enter_panel));
        Assert.Equal(Upper(TextKeys.Level) + " 3", f.enter.popup_level_text.text);
        Assert.Equal(1, MenuFixture.Store(StoreKeys.TotalNumberOfFails));
        Assert.Equal(0, MenuFixture.Store(StoreKeys.OpenEnterPanel, -1));
        Assert.Contains("design FAIL_RATIO:0.001f", f.events);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_classic_game_comes_back_to_the_classic_entry_panel()
    {
        var f = new MenuFixture(() => SettingsStore.SetInt(StoreKeys.MaxLevel, 2));
        Enter(f, classic: true);
        // A classic game runs as level 0 even though the stored level is 2, and that stored level
        // must be unchanged on return.
        Assert.Equal(0, Game.Levels.GameConstructSet.CurrentLevel);
        LevelCreator.instance!.end_game();
        Leave(f);

        Assert.True(MenuFixture.Shown(f.menu.enter_panel));
        Assert.Equal(Upper(TextKeys.Classic), f.enter.popup_level_text.text);
        // Unlike after a normal win, the classic mark stays at 1 while its entry panel is open.
        Assert.Equal(1, MenuFixture.Store(StoreKeys.Classic));
        Assert.Equal(2, f.menu.level);
        f.AssertNoErrors();
    }
}
