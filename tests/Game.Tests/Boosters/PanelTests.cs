using Varnholt.Engine.Input;
using Varnholt.Engine.Scenes;
using Varnholt.Game.Services;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Boosters;

[Collection("host")]
public class PanelTests
{
    static TableFixture Table() => BoosterTable.Playing(Repeat(3, () => Row(20, 101, 107, 207, 307)));

    static int Whoops(TableFixture f) => f.cues.Count(c => c == "whoop");

    [Fact]
    public void The_dimming_panel_shows_clear_at_once_whoops_after_a_tenth_and_reaches_its_dark_after_its_delay_and_fade()
    {
        var f = Table();
        var dim = f.creator.panel!;
        f.creator.panel_on(0.8f);
        Assert.True(dim.gameObject.activeSelf && dim.raycastTarget);
        Assert.Equal(0, dim.color.a);
        // Frames of 1/60 s: the whoop on the 6th (0.1 s), the full dark on the 78th (1.3 s).
        f.headless.Step(5);
        Assert.Equal(0, Whoops(f));
        f.headless.Step();
        Assert.Equal(1, Whoops(f));
        f.headless.Step(71);
        Assert.True(dim.color.a < 0.7f);
        f.headless.Step();
        Assert.Equal(0.7f, dim.color.a, 3);
    }

    [Fact]
    public void Dimming_off_right_after_on_fades_out_from_where_it_was_and_hides()
    {
        var f = Table();
        var dim = f.creator.panel!;
        f.creator.panel_on(0);
        f.headless.RunFor(0.2);
        var reached = dim.color.a;
        Assert.InRange(reached, 0.05f, 0.65f);

        f.creator.panel_off();
        Assert.False(dim.raycastTarget);
        f.headless.Step();
        Assert.InRange(dim.color.a, 0f, reached);
        f.headless.RunFor(0.5);
        Assert.False(dim.gameObject.activeSelf);
        Assert.Equal(2, Whoops(f));
    }

    [Fact]
    public void Pause_pops_in_over_half_a_second_and_a_close_half_way_stops_it_and_hides_the_panel()
    {
        var f = Table();
        var pause = f.creator.pause_panel!;
        f.creator.open_pause_panel();
        Assert.True(pause.activeSelf);
        var peak = 0f;
        f.headless.RunUntil(() =>
        {
            peak = Math.Max(peak, pause.transform.localScale.X);
            return false;
        }, 0.5);
        Assert.True(peak > 1f, "the pop-in overshoots");
        Assert.Equal(1f, pause.transform.localScale.X, 3);
        Assert.Equal(GameState.PLAYING, f.manager.state);

        f.creator.close_pause_panel();
        f.headless.RunFor(0.2);
        f.creator.open_pause_panel();
        f.headless.RunFor(0.1);
        f.creator.close_pause_panel();
        f.headless.RunFor(0.5);
        Assert.False(pause.activeSelf);
        Assert.Equal(0f, pause.transform.localScale.X, 3);
    }

    [Fact]
    public void Back_closes_the_shop_first_then_toggles_the_pause_panel()
    {
        var f = Table();
        var pause = f.creator.pause_panel!;
        f.headless.PressKey(Key.Escape);
        f.headless.RunFor(0.6);
        Assert.True(pause.activeSelf);
        f.headless.PressKey(Key.Escape);
        f.headless.RunFor(0.6);
        Assert.False(pause.activeSelf);

        f.creator.open_shop_panel();
        f.headless.RunFor(0.6);
        f.headless.PressKey(Key.Escape);
        f.headless.RunFor(0.6);
        Assert.False(f.creator.shop_panel!.activeSelf);
        Assert.False(pause.activeSelf);
    }

    [Fact]
    public void The_shop_is_made_once_and_its_list_glides_back_to_the_top_after_it_pops_in()
    {
        var f = Table();
        f.creator.open_shop_panel();
        var shop = f.creator.shop_panel!;
        f.headless.RunFor(0.6);
        f.creator.close_shop_panel();
        f.headless.RunFor(0.6);
        Assert.False(shop.activeSelf);

        var bar = f.creator.shop_scrollbar!;
        bar.value = 1;
        f.creator.open_shop_panel();
        Assert.Same(shop, f.creator.shop_panel);
        Assert.Single(f.headless.host.world.All<Services.Shop.Shop>());
        f.headless.RunFor(0.5);
        Assert.Equal(1f, bar.value, 3);
        f.headless.RunFor(1.1);
        Assert.Equal(0f, bar.value, 3);
    }

    [Fact]
    public void The_more_cards_offer_hides_at_once_when_closed_while_it_grows()
    {
        var f = Table();
        var offer = f.creator.more_cards_go!;
        f.creator.open_more_cards();
        f.headless.RunFor(0.2);
        Assert.InRange(offer.transform.localScale.X, 0.05f, 0.99f);
        f.creator.close_more_cards();
        Assert.False(offer.activeSelf);
        f.headless.RunFor(0.5);
        Assert.False(offer.activeSelf);
        Assert.Equal(0f, offer.transform.localScale.X, 3);
    }

    [Fact]
    public void An_emptied_stock_offers_more_cards_and_the_end_which_added_cards_put_away()
    {
        var f = Table();
        var endGame = f.creator.end_game_go!;
        var undoHeight = f.creator.undo_go!.transform.position.Y;
        f.creator.close_end_game();
        f.headless.RunFor(0.6);
        Assert.False(endGame.activeSelf);

        f.DrainStock();
        Assert.True(f.creator.more_cards_go!.activeSelf);
        Assert.Equal(1f, f.creator.more_cards_go.transform.localScale.X, 3);
        Assert.Equal(undoHeight, endGame.transform.position.Y, 2);

        f.creator.get_4cards();
        Assert.False(f.creator.more_cards_go.activeSelf);
        f.Settle();
        Assert.True(endGame.activeSelf);
        Assert.Equal(2 * undoHeight, endGame.transform.position.Y, 2);
    }

    [Fact]
    public void Back_to_the_menu_asks_it_not_to_open_the_entry_panel()
    {
        var f = Table();
        f.headless.host.scenes.Register(new SceneDefinition(LevelCreator.MenuSceneName, () => { }));
        Engine.Persistence.SettingsStore.SetInt(StoreKeys.OpenEnterPanel, 1);
        f.creator.menu();
        f.headless.Step();
        Assert.Equal(0, f.Store(StoreKeys.OpenEnterPanel, 1));
        Assert.Equal(LevelCreator.MenuSceneName, SceneManager.activeScene);
    }
}
