using System.Numerics;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Input;
using Varnholt.Engine.UI;
using Varnholt.Game.Boosters;
using Varnholt.Game.Scenes;
using Varnholt.Game.Services.Sound;
using Varnholt.Game.Table;
using Varnholt.Game.Table.Keyboard;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Table;

[Collection("host")]
public class KeyboardPlayTests
{
    /// <summary>
    /// Over an opening 7: an 8 lying on a 9 at the left (the 8 is the higher card), a queen in the middle
    /// and a 6 at the right; the stock below them all.
    /// </summary>
    static TableFixture Table(bool boosters = false)
    {
        StrikeController.instance = null;
        Services.Shop.Shop.instance = null;
        Action<GameSceneRefs>[] addOns = boosters ? [GameSceneBoosters.Build, GameSceneKeyboard.Build] : [GameSceneKeyboard.Build];
        var f = TableFixture.Playing(Repeat(3, () => Of(20, 107, Slot(-4, 0, 0, 409), Slot(-4, 1, 1, 108), Slot(0, 0, 2, 112),
            Slot(4, 0, 3, 106))), addOns: addOns);
        f.Settle();
        return f;
    }

    static CardKeyboard Keyboard(TableFixture f) => f.headless.host.world.Components.OfType<CardKeyboard>().Single();

    static void Press(TableFixture f, Key key, bool ctrl = false)
    {
        f.headless.scriptedInput.Key(key, ctrl);
        f.headless.Step();
    }

    static void PressAndSettle(TableFixture f, Key key, bool ctrl = false)
    {
        Press(f, key, ctrl);
        f.Settle();
    }

    [Fact]
    public void The_arrows_go_to_the_nearest_card_that_way_and_down_from_the_table_to_the_stock()
    {
        var f = Table();
        var keyboard = Keyboard(f);
        Assert.Null(keyboard.focused);
        Assert.False(keyboard.focusMarker.enabled);

        // The first arrow shows the focus on the top-left card: the 8 lying on the 9.
        Press(f, Key.Right);
        Assert.Same(f.TableCard(108), keyboard.focused);
        Assert.True(keyboard.focusMarker.enabled);
        Press(f, Key.Right);
        Assert.Same(f.TableCard(112), keyboard.focused);
        Press(f, Key.Right);
        Assert.Same(f.TableCard(106), keyboard.focused);
        // Nothing lies further right: the focus stays.
        Press(f, Key.Right);
        Assert.Same(f.TableCard(106), keyboard.focused);
        Press(f, Key.Left);
        Assert.Same(f.TableCard(112), keyboard.focused);

        Press(f, Key.Down);
        Assert.Same(f.NextStockCard, keyboard.focused);
        Press(f, Key.Up);
        Assert.Contains(keyboard.focused, f.creator.cards_on_table);
        // The marker sits over the focused card, drawn just above it.
        var marker = keyboard.focusMarker;
        Assert.Equal(keyboard.focused!.transform.position.X, marker.transform.position.X, 3);
        Assert.Equal(keyboard.focused.spriteRenderer.sortingOrder + 1, marker.sortingOrder);
    }

    [Fact]
    public void Enter_plays_a_fitting_card_and_the_focus_moves_to_the_card_it_uncovered()
    {
        var f = Table();
        var keyboard = Keyboard(f);
        Press(f, Key.Right);
        PressAndSettle(f, Key.Enter);
        Assert.True(f.TableCardGone(108));
        Assert.Equal(8, f.manager.current_number);
        Assert.Same(f.TableCard(409), keyboard.focused);

        // Space acts the same: the 9 fits the 8.
        PressAndSettle(f, Key.Space);
        Assert.True(f.TableCardGone(409));
    }

    [Fact]
    public void Enter_on_a_card_that_does_not_fit_shakes_it_and_leaves_it_on_the_table()
    {
        var f = Table();
        Press(f, Key.Right);
        Press(f, Key.Right);
        Assert.Same(f.TableCard(112), Keyboard(f).focused);
        PressAndSettle(f, Key.Enter);
        Assert.Contains(SoundCues.Oopsie, f.cues);
        Assert.False(f.TableCardGone(112));
        Assert.Equal(7, f.manager.current_number);
        Assert.Single(f.manager.stack);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enter_on_the_stock_and_D_anywhere_draw_the_next_stock_card(bool withD)
    {
        var f = Table();
        var next = f.NextStockCard;
        var stock = f.creator.cards_on_remaining.Count;
        if (withD) PressAndSettle(f, Key.D);
        else
        {
            Press(f, Key.Right);
            Press(f, Key.Down);
            PressAndSettle(f, Key.Enter);
        }
        Assert.Equal(stock - 1, f.creator.cards_on_remaining.Count);
        Assert.Same(next.gameObject, f.manager.current_card_go);
        // A focus on the stock stays there for the next draw.
        if (!withD) Assert.Same(f.NextStockCard, Keyboard(f).focused);
    }

    [Fact]
    public void Ctrl_Z_clicks_undo_only_while_the_button_is_shown_and_is_charged_like_a_click()
    {
        var f = Table(boosters: true);
        var undo = f.creator.undo_go!;
        Assert.False(undo.activeSelf);
        PressAndSettle(f, Key.Z, ctrl: true);
        Assert.Single(f.manager.stack);

        Press(f, Key.Right);
        PressAndSettle(f, Key.Enter);
        Assert.True(undo.activeSelf);
        var quota = (QuotaController)f.manager.quotas[GameManager.UndoQuotaIndex];
        var free = quota.count;
        // Z without Ctrl is no shortcut.
        PressAndSettle(f, Key.Z);
        Assert.True(f.TableCardGone(108));

        PressAndSettle(f, Key.Z, ctrl: true);
        Assert.False(f.TableCardGone(108));
        Assert.Single(f.manager.stack);
        Assert.Equal(free - 1, quota.count);
    }

    [Fact]
    public void Ctrl_Z_pressed_while_the_first_play_flies_takes_it_back_once_it_has_landed()
    {
        var f = Table();
        var six = f.TableCard(106);
        var place = six.transform.position;
        six.OnPointerDown();
        Assert.False(f.creator.undo_go!.activeSelf);
        Press(f, Key.Z, ctrl: true);
        f.Settle();
        Assert.Contains(six, f.creator.cards_on_table);
        Assert.Equal(place.X, six.transform.position.X, 3);
        Assert.Equal(7, f.manager.current_number);
        Assert.Single(f.manager.stack);
        Assert.False(f.creator.undo_go.activeSelf);
    }

    [Fact]
    public void Keys_do_nothing_unless_the_game_is_playing_with_no_panel_over_the_table()
    {
        var f = Table(boosters: true);
        var keyboard = Keyboard(f);
        Press(f, Key.Right);
        // A wild card flies into the stock: the table takes no taps until it lands.
        f.creator.get_wild_card_button();
        var stock = f.creator.cards_on_remaining.Count;
        Press(f, Key.Enter);
        Press(f, Key.D);
        Press(f, Key.Right);
        Assert.Equal(GameState.DISABLE_TOUCH, f.manager.state);
        Assert.False(f.TableCardGone(108));
        Assert.Equal(stock, f.creator.cards_on_remaining.Count);
        Assert.False(keyboard.focusMarker.enabled);
        // The arrows are left to the buttons meanwhile.
        Assert.True(UiFocus.arrowsEnabled);
        f.Settle();

        f.creator.open_pause_panel();
        f.Settle();
        PressAndSettle(f, Key.D);
        Assert.Equal(stock, f.creator.cards_on_remaining.Count);

        f.creator.close_pause_panel();
        f.Settle();
        Assert.Same(f.TableCard(108), keyboard.focused);
        Assert.False(UiFocus.arrowsEnabled);
        PressAndSettle(f, Key.Enter);
        Assert.True(f.TableCardGone(108));
    }

    /// <summary>Enter presses a panel's own button without Tab: RESUME on the pause panel, the level end's one button.</summary>
    [Fact]
    public void Enter_resumes_from_the_pause_panel_and_takes_the_level_end_button()
    {
        var f = Table(boosters: true);
        f.creator.open_pause_panel();
        f.Settle();
        PressAndSettle(f, Key.Enter);
        Assert.False(f.creator.pause_panel!.activeSelf);
        Assert.False(f.TableCardGone(108));

        f.creator.end_game();
        Assert.True(f.headless.RunUntil(() => f.creator.winlost_panel.transform.localScale.X > 0.99f, 10));
        f.headless.scriptedInput.Key(Key.Enter);
        f.headless.Step(2);
        Assert.Equal(1, f.Store(Services.StoreKeys.OpenEnterPanel));
    }

    [Fact]
    public void The_pointer_over_a_card_that_would_play_lights_it_and_over_one_that_would_not_leaves_it()
    {
        var f = Table();
        var hover = Keyboard(f).hoverMarker;
        f.headless.MovePointer(HeadlessHost.ScreenPointOf(f.TableCard(106).gameObject));
        f.headless.Step(2);
        Assert.True(hover.enabled);
        Assert.Equal(f.TableCard(106).transform.position.X, hover.transform.position.X, 3);

        f.headless.MovePointer(HeadlessHost.ScreenPointOf(f.TableCard(112).gameObject));
        f.headless.Step(2);
        Assert.False(hover.enabled);
        f.headless.MovePointer(Vector2.Zero);
        f.headless.Step(2);
        Assert.False(hover.enabled);
    }
}
