/*
 * Checks how the table's dimming layer, pause panel, shop, more-cards offer and menu exit behave
 * over time, on a headless host with no real clock. A test builds its own playing table, calls the
 * creator's open and close methods or presses Escape, advances the host by frames or seconds, and
 * then reads active flags, scale, alpha or stored values. Several tests interrupt an animation
 * half way, because a leftover tween could bring a closed panel back. Waits are chosen against the
 * animation lengths, so changing a duration in the game means changing the numbers here.
 */
using Varnholt.Engine.Input;
using Varnholt.Engine.Scenes;
using Varnholt.Game.Profile;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Boosters;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// the tests share static state such as the settings store and the active scene.
/// </summary>
[Collection("host")]
public class PanelTests
{
    /// <summary>
    /// Three sevens over an opening Ace: none is next to it in rank, so the table stays as it is
    /// while panels are tested.
    /// </summary>
    static TableFixture table() => BoosterTable.Playing(Repeat(3, () => Row(20, 101, 107, 207, 307)));

    /// <summary>
    /// Counts since the table was made, so a test that dims on and off expects a running total of
    /// 2, not 1 per call.
    /// </summary>
    static int whoops(TableFixture f) => f.Cues.Count(c => c == "whoop");

    [Fact]
    public void The_dimming_panel_shows_clear_at_once_whoops_after_a_tenth_and_reaches_its_dark_after_its_delay_and_fade()
    {
        var f = table();
        var dim = f.Creator.Panel!;
        f.Creator.PanelOn(0.8f);
        Assert.True(dim.GameObject.ActiveSelf && dim.RaycastTarget);
        Assert.Equal(0, dim.Color.A);
        // Frames of 1/60 s: the whoop on the 6th (0.1 s), the full dark on the 78th (1.3 s).
        f.Headless.Step(5);
        Assert.Equal(0, whoops(f));
        f.Headless.Step();
        Assert.Equal(1, whoops(f));
        // This makes 5 + 1 + 71 = 77 frames, one short of the 0.8 s delay plus 0.5 s fade, so the
        // alpha must still be below its end value.
        f.Headless.Step(71);
        Assert.True(dim.Color.A < 0.7f);
        f.Headless.Step();
        Assert.Equal(0.7f, dim.Color.A, 3);
    }

    [Fact]
    public void Dimming_off_right_after_on_fades_out_from_where_it_was_and_hides()
    {
        var f = table();
        var dim = f.Creator.Panel!;
        f.Creator.PanelOn(0);
        f.Headless.RunFor(0.2);
        var reached = dim.Color.A;
        // The wide range only proves that the fade is under way, so the test does not depend on
        // its easing curve.
        Assert.InRange(reached, 0.05f, 0.65f);

        f.Creator.PanelOff();
        // Input is let through at once, while the object itself stays active until the fade has
        // ended.
        Assert.False(dim.RaycastTarget);
        f.Headless.Step();
        // A fade-out that started from the full 0.7 instead of the present alpha would show up
        // here as a jump upwards.
        Assert.InRange(dim.Color.A, 0f, reached);
        f.Headless.RunFor(0.5);
        Assert.False(dim.GameObject.ActiveSelf);
        Assert.Equal(2, whoops(f));
    }

    [Fact]
    public void Pause_pops_in_over_half_a_second_and_a_close_half_way_stops_it_and_hides_the_panel()
    {
        var f = table();
        var pause = f.Creator.PausePanel!;
        f.Creator.OpenPausePanel();
        Assert.True(pause.ActiveSelf);
        var peak = 0f;
        // The condition never holds, so this runs the whole half second and serves to sample the
        // scale on each frame; the overshoot is gone again by the end.
        f.Headless.RunUntil(() =>
        {
            peak = Math.Max(peak, pause.Transform.LocalScale.X);
            return false;
        }, 0.5);
        Assert.True(peak > 1f, "the pop-in overshoots");
        Assert.Equal(1f, pause.Transform.LocalScale.X, 3);
        Assert.Equal(GameState.Playing, f.Manager.State);

        f.Creator.ClosePausePanel();
        f.Headless.RunFor(0.2);
        f.Creator.OpenPausePanel();
        f.Headless.RunFor(0.1);
        f.Creator.ClosePausePanel();
        // Long enough for the interrupted pop-in to have finished, had the close not stopped it.
        f.Headless.RunFor(0.5);
        Assert.False(pause.ActiveSelf);
        Assert.Equal(0f, pause.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Back_closes_the_shop_first_then_toggles_the_pause_panel()
    {
        var f = table();
        var pause = f.Creator.PausePanel!;
        f.Headless.PressKey(Key.Escape);
        f.Headless.RunFor(0.6);
        Assert.True(pause.ActiveSelf);
        f.Headless.PressKey(Key.Escape);
        f.Headless.RunFor(0.6);
        Assert.False(pause.ActiveSelf);

        f.Creator.OpenShopPanel();
        f.Headless.RunFor(0.6);
        f.Headless.PressKey(Key.Escape);
        f.Headless.RunFor(0.6);
        Assert.False(f.Creator.ShopPanel!.ActiveSelf);
        // One press must do one thing: the Escape that closed the shop may not also open the pause
        // panel.
        Assert.False(pause.ActiveSelf);
    }

    [Fact]
    public void The_shop_is_made_once_and_its_list_glides_back_to_the_top_after_it_pops_in()
    {
        var f = table();
        f.Creator.OpenShopPanel();
        var shop = f.Creator.ShopPanel!;
        f.Headless.RunFor(0.6);
        f.Creator.CloseShopPanel();
        f.Headless.RunFor(0.6);
        Assert.False(shop.ActiveSelf);

        var bar = f.Creator.ShopScrollbar!;
        // Moves the list away from the top, which is value 0, so that the glide back can be seen.
        bar.Value = 1;
        f.Creator.OpenShopPanel();
        Assert.Same(shop, f.Creator.ShopPanel);
        Assert.Single(f.Headless.Host.World.All<Game.Shops.Shop>());
        // After the 0.5 s pop-in the list has not moved yet; the glide falls within the next 1.1
        // s.
        f.Headless.RunFor(0.5);
        Assert.Equal(1f, bar.Value, 3);
        f.Headless.RunFor(1.1);
        Assert.Equal(0f, bar.Value, 3);
    }

    [Fact]
    public void The_more_cards_offer_hides_at_once_when_closed_while_it_grows()
    {
        var f = table();
        var offer = f.Creator.MoreCardsGo!;
        f.Creator.OpenMoreCards();
        f.Headless.RunFor(0.2);
        Assert.InRange(offer.Transform.LocalScale.X, 0.05f, 0.99f);
        f.Creator.CloseMoreCards();
        Assert.False(offer.ActiveSelf);
        // Outlasts the growth that was cut short, to show that it neither reactivates the offer
        // nor changes its scale.
        f.Headless.RunFor(0.5);
        Assert.False(offer.ActiveSelf);
        Assert.Equal(0f, offer.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void An_emptied_stock_offers_more_cards_and_the_end_which_added_cards_put_away()
    {
        var f = table();
        var endGame = f.Creator.EndGameGo!;
        var undoHeight = f.Creator.UndoGo!.Transform.Position.Y;
        // The end button is put away first, so that finding it active later is the work of the
        // emptied stock.
        f.Creator.CloseEndGame();
        f.Headless.RunFor(0.6);
        Assert.False(endGame.ActiveSelf);

        f.DrainStock();
        Assert.True(f.Creator.MoreCardsGo!.ActiveSelf);
        Assert.Equal(1f, f.Creator.MoreCardsGo.Transform.LocalScale.X, 3);
        Assert.Equal(undoHeight, endGame.Transform.Position.Y, 2);

        f.Creator.Get4cards();
        Assert.False(f.Creator.MoreCardsGo.ActiveSelf);
        f.Settle();
        Assert.True(endGame.ActiveSelf);
        // Put away here means moved to twice the undo button's height; the object stays active.
        Assert.Equal(2 * undoHeight, endGame.Transform.Position.Y, 2);
    }

    [Fact]
    public void Back_to_the_menu_asks_it_not_to_open_the_entry_panel()
    {
        var f = table();
        // An empty scene under the menu's name is enough for the switch to succeed.
        f.Headless.Host.Scenes.Register(new SceneDefinition(LevelCreator.MenuSceneName, () => { }));
        Engine.Persistence.SettingsStore.SetInt(StoreKeys.OpenEnterPanel, 1);
        f.Creator.Menu();
        f.Headless.Step();
        // The fallback of 1 differs from the expected 0, so a missing key would fail the test as
        // well.
        Assert.Equal(0, f.Store(StoreKeys.OpenEnterPanel, 1));
        Assert.Equal(LevelCreator.MenuSceneName, SceneManager.ActiveScene);
    }
}
