/*
 * Plays the whole loop from menu to table and back, checking what the level's end leaves in the
 * store and what the menu then shows. The helpers run in a fixed order: enter starts the level
 * from the entry panel, win or a direct EndGame finishes it, and leave returns through the result
 * panel. Table objects are reached through the LevelCreator and GameManager instances, which are
 * usable only once enter has returned.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.UI;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Tests.Menus;

/// <summary>From the menu into a game and back: the level end asks for the entry panel, and the menu opens it for the right level.</summary>
[Collection("host")]
public class RoundTripTests
{
    /// <summary>
    /// Expected titles come from the localizer, so the assertions follow the language in use.
    /// </summary>
    static string upper(string key) => LocalizationManager.GetLocalizedText(key, 1);

    /// <summary>Enters through the menu's button and waits until the table can be played.</summary>
    static void enter(MenuFixture f, bool classic)
    {
        if (classic) f.Menu.OpenEnterPanelClassic();
        else f.Menu.OpenEnterPanel();
        f.Settle();
        f.TapAndSettle(f.Enter.PlayButton.GameObject);
        Assert.Equal(LevelCreator.GameSceneName, f.Scene);
        // The scene changes before the table is ready, so the wait is for the Playing state; cards
        // are tapped only after it.
        Assert.True(f.Headless.RunUntil(() => GameManager.Instance is { State: GameState.Playing }, 30), "the table never opened");
    }

    /// <summary>
    /// Throws unless exactly one card on the table has this raw value.
    /// </summary>
    static Card tableCard(int value) => LevelCreator.Instance!.CardsOnTable.Single(c => c.RawValue == value);

    /// <summary>
    /// Fits only a layout holding these four cards, and the order of taps matters. The current
    /// number is set to wild just before the last one, so that 413 can be taken whatever card came
    /// before it.
    /// </summary>
    static void win(MenuFixture f)
    {
        foreach (var value in new[] { 106, 205, 304 }) f.TapAndSettle(tableCard(value).GameObject);
        GameManager.Instance!.CurrentNumber = CardRules.Wild;
        f.TapAndSettle(tableCard(413).GameObject);
    }

    /// <summary>Waits for the result panel and presses its button, which leads back to the menu.</summary>
    static void leave(MenuFixture f)
    {
        // Taken before the button is pressed, while the table's scene is still the current one.
        var creator = LevelCreator.Instance!;
        Assert.True(f.Headless.RunUntil(() => creator.WinlostPanel.ActiveInHierarchy, 30), "no result panel");
        f.Settle();
        // Single also requires the result panel to offer just one button, whether the level was
        // won or lost.
        var button = creator.WinlostPanel.GetComponentsInChildren<Button>().Single();
        f.TapAndSettle(button.GameObject);
        Assert.Equal(MenuScene.Name, f.Scene);
    }

    [Fact]
    public void A_won_level_comes_back_to_the_entry_panel_of_the_next_level()
    {
        var f = new MenuFixture();
        enter(f, classic: false);
        // The balance once the bet is paid; the last coin check needs more than this, so coins
        // must have been added on the way back.
        Assert.Equal(4500, MenuFixture.Store(StoreKeys.Coins));
        win(f);
        leave(f);

        Assert.Equal(2, f.Menu.Level);
        Assert.True(MenuFixture.Shown(f.Menu.EnterPanel));
        Assert.Equal(upper(TextKeys.Level) + " 2", f.Enter.PopupLevelText.Text);
        Assert.Equal(upper(TextKeys.Level) + " 2", f.Menu.LevelText!.Text);
        // The request to open the panel has been used up: an explicit 0, as a missing key would
        // read -1.
        Assert.Equal(0, MenuFixture.Store(StoreKeys.OpenEnterPanel, -1));
        Assert.Equal(0, MenuFixture.Store(StoreKeys.Classic, -1));
        Assert.True(f.Menu.Coins > 4500);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_lost_level_comes_back_to_the_entry_panel_of_the_same_level()
    {
        var f = new MenuFixture(() => SettingsStore.SetInt(StoreKeys.MaxLevel, 3));
        enter(f, classic: false);
        // Ending the game with no card played counts as a loss, so the level stays 3 and the fails
        // go to 1.
        LevelCreator.Instance!.EndGame();
        leave(f);

        Assert.Equal(3, f.Menu.Level);
        Assert.True(MenuFixture.Shown(f.Menu.EnterPanel));
        Assert.Equal(upper(TextKeys.Level) + " 3", f.Enter.PopupLevelText.Text);
        Assert.Equal(1, MenuFixture.Store(StoreKeys.TotalNumberOfFails));
        Assert.Equal(0, MenuFixture.Store(StoreKeys.OpenEnterPanel, -1));
        Assert.Contains("design FAIL_RATIO:0.001f", f.Events);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_classic_game_comes_back_to_the_classic_entry_panel()
    {
        var f = new MenuFixture(() => SettingsStore.SetInt(StoreKeys.MaxLevel, 2));
        enter(f, classic: true);
        // A classic game runs as level 0 whatever level is stored; the 2 must still be there on
        // return.
        Assert.Equal(0, f.levels.CurrentLevel);
        LevelCreator.Instance!.EndGame();
        leave(f);

        Assert.True(MenuFixture.Shown(f.Menu.EnterPanel));
        Assert.Equal(upper(TextKeys.Classic), f.Enter.PopupLevelText.Text);
        // Unlike after a normal level, the classic mark stays set, and the entry panel is titled
        // accordingly.
        Assert.Equal(1, MenuFixture.Store(StoreKeys.Classic));
        Assert.Equal(2, f.Menu.Level);
        f.AssertNoErrors();
    }
}
