/*
 * Plays a small table by scripted keys and pointer moves in the headless host, and checks where
 * the focus lies, what Enter, Space, D and Ctrl+Z do, and when keys are ignored. Each test deals
 * through table, looks up the one CardKeyboard in the host's world, and sends keys with press, or
 * with pressAndSettle when the motion has to end before the checks. A card needs the focus before
 * Enter can play it, so the tests press an arrow first. The card focus and the button focus of
 * UiFocus exclude each other, and the tests follow both.
 */
using System.Numerics;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Input;
using Varnholt.Engine.UI;
using Varnholt.Game.Boosters;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes.Play;
using Varnholt.Game.Services.Sound;
using Varnholt.Game.Table;
using Varnholt.Game.Table.Keyboard;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Table;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that because they
/// read process-wide state such as UiFocus.Current.
/// </summary>
[Collection("host")]
public class KeyboardPlayTests
{
    /// <summary>
    /// Over an opening 7: an 8 lying on a 9 at the left (the 8 is the higher card), a queen in the middle
    /// and a 6 at the right; the stock below them all.
    /// </summary>
    static TableFixture table(bool boosters = false)
    {
        // The buttons that Tab can frame are needed in some tests, so the booster scene is built
        // on request; the keyboard is added in both cases.
        Action<GameSceneRefs>[] addOns = boosters ? [GameSceneBoosters.Build, GameSceneKeyboard.Build] : [GameSceneKeyboard.Build];
        // The last two digits of a card value are its rank, so 409 is a 9 and 108 an 8. With 7
        // open, the 8 and the 6 fit at once, the 9 fits after the 8, and the queen does not fit.
        var f = TableFixture.Playing(Repeat(3, () => Of(20, 107, Slot(-4, 0, 0, 409), Slot(-4, 1, 1, 108), Slot(0, 0, 2, 112),
            Slot(4, 0, 3, 106))), addOns: addOns);
        f.Settle();
        return f;
    }

    /// <summary>
    /// Single throws when the world holds no CardKeyboard or more than one, so each lookup also
    /// checks that it was added once.
    /// </summary>
    static CardKeyboard keyboard(TableFixture f) => f.Headless.Host.World.Components.OfType<CardKeyboard>().Single();

    /// <summary>
    /// Queues the key and steps the host once, so a card set in motion is still on its way when
    /// this returns.
    /// </summary>
    static void press(TableFixture f, Key key, bool ctrl = false)
    {
        f.Headless.ScriptedInput.Key(key, ctrl);
        f.Headless.Step();
    }

    /// <summary>
    /// Use this when the check concerns the landed card, an uncovered card or a finished draw.
    /// </summary>
    static void pressAndSettle(TableFixture f, Key key, bool ctrl = false)
    {
        press(f, key, ctrl);
        f.Settle();
    }

    [Fact]
    public void The_arrows_go_to_the_nearest_card_that_way_and_down_from_the_table_to_the_stock()
    {
        var f = table();
        // The local variable hides the method of the same name, so the call has to go through the
        // class name.
        var keyboard = KeyboardPlayTests.keyboard(f);
        Assert.Null(keyboard.Focused);
        Assert.False(keyboard.FocusMarker.Enabled);

        // The first arrow shows the focus on the top-left card: the 8 lying on the 9.
        press(f, Key.Right);
        Assert.Same(f.TableCard(108), keyboard.Focused);
        Assert.True(keyboard.FocusMarker.Enabled);
        press(f, Key.Right);
        Assert.Same(f.TableCard(112), keyboard.Focused);
        press(f, Key.Right);
        Assert.Same(f.TableCard(106), keyboard.Focused);
        // Nothing lies further right: the focus stays.
        press(f, Key.Right);
        Assert.Same(f.TableCard(106), keyboard.Focused);
        press(f, Key.Left);
        Assert.Same(f.TableCard(112), keyboard.Focused);

        press(f, Key.Down);
        Assert.Same(f.NextStockCard, keyboard.Focused);
        // Several cards lie above the stock, so the check accepts whichever table card takes the
        // focus.
        press(f, Key.Up);
        Assert.Contains(keyboard.Focused, f.Creator.CardsOnTable);
        // The marker sits over the focused card, drawn just above it.
        var marker = keyboard.FocusMarker;
        Assert.Equal(keyboard.Focused!.Transform.Position.X, marker.Transform.Position.X, 3);
        Assert.Equal(keyboard.Focused.SpriteRenderer.SortingOrder + 1, marker.SortingOrder);
    }

    [Fact]
    public void Enter_plays_a_fitting_card_and_the_focus_moves_to_the_card_it_uncovered()
    {
        var f = table();
        var keyboard = KeyboardPlayTests.keyboard(f);
        // The first arrow brings the focus to the 8, the left pile's upper card. Without it Enter
        // would have no card to act on.
        press(f, Key.Right);
        pressAndSettle(f, Key.Enter);
        Assert.True(f.TableCardGone(108));
        Assert.Equal(8, f.Manager.CurrentNumber);
        // The 9 was covered by the 8, so the focus has to move there without another arrow; the
        // Space press below relies on it.
        Assert.Same(f.TableCard(409), keyboard.Focused);

        // Space acts the same: the 9 fits the 8.
        pressAndSettle(f, Key.Space);
        Assert.True(f.TableCardGone(409));
    }

    [Fact]
    public void The_card_focus_and_the_button_focus_are_never_both_shown_and_Enter_acts_on_the_one_moved_last()
    {
        var f = table(boosters: true);
        var keyboard = KeyboardPlayTests.keyboard(f);
        // Tab frames a button, then the arrows frame a card: Enter plays the card and presses no button.
        press(f, Key.Tab);
        // The button focus is static and separate from keyboard.Focused, so both are read after
        // each change of hands.
        Assert.NotNull(UiFocus.Current);
        press(f, Key.Right);
        Assert.Same(f.TableCard(108), keyboard.Focused);
        Assert.Null(UiFocus.Current);
        pressAndSettle(f, Key.Enter);
        Assert.True(f.TableCardGone(108));
        // The pattern is false for null as well as for a hidden panel, so this holds whether or
        // not a pause panel has been built.
        Assert.False(f.Creator.PausePanel is { ActiveSelf: true });

        // Tab again: the card's frame goes, and Enter presses the framed button without playing the card.
        press(f, Key.Tab);
        var button = UiFocus.Current;
        Assert.NotNull(button);
        Assert.Null(keyboard.Focused);
        Assert.False(keyboard.FocusMarker.Enabled);
        var clicked = 0;
        // The count shows that the press reached this very button, whichever one Tab framed.
        button!.OnClick.AddListener(() => clicked++);
        press(f, Key.Enter);
        Assert.Equal(1, clicked);
        // The 8 is the current card now, so the 9 would fit. That it stays shows that Enter went
        // to the button alone.
        Assert.False(f.TableCardGone(409));
    }

    [Fact]
    public void Enter_on_a_card_that_does_not_fit_shakes_it_and_leaves_it_on_the_table()
    {
        var f = table();
        // Two presses are needed: the first shows the focus on the 8, the second moves it to the
        // queen.
        press(f, Key.Right);
        press(f, Key.Right);
        Assert.Same(f.TableCard(112), keyboard(f).Focused);
        pressAndSettle(f, Key.Enter);
        Assert.Contains(SoundCues.Oopsie, f.Cues);
        Assert.False(f.TableCardGone(112));
        Assert.Equal(7, f.Manager.CurrentNumber);
        // The stack holds one entry for the opening card and gains one for each play, so a single
        // entry means no move was recorded.
        Assert.Single(f.Manager.Stack);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enter_on_the_stock_and_D_anywhere_draw_the_next_stock_card(bool withD)
    {
        var f = table();
        // Taken before the draw, because NextStockCard names another card afterwards.
        var next = f.NextStockCard;
        var stock = f.Creator.CardsOnRemaining.Count;
        // D needs no focus, so no arrow goes before it. Enter has to reach the stock first, by
        // Right to a table card and Down from there.
        if (withD) pressAndSettle(f, Key.D);
        else
        {
            press(f, Key.Right);
            press(f, Key.Down);
            pressAndSettle(f, Key.Enter);
        }
        Assert.Equal(stock - 1, f.Creator.CardsOnRemaining.Count);
        Assert.Same(next.GameObject, f.Manager.CurrentCardGo);
        // A focus on the stock stays there for the next draw.
        if (!withD) Assert.Same(f.NextStockCard, keyboard(f).Focused);
    }

    [Fact]
    public void Ctrl_Z_clicks_undo_only_while_the_button_is_shown_and_is_charged_like_a_click()
    {
        var f = table(boosters: true);
        var undo = f.Creator.UndoGo!;
        Assert.False(undo.ActiveSelf);
        // No move has been made and the button is hidden, so the shortcut must leave the opening
        // card's entry alone.
        pressAndSettle(f, Key.Z, ctrl: true);
        Assert.Single(f.Manager.Stack);

        press(f, Key.Right);
        pressAndSettle(f, Key.Enter);
        Assert.True(undo.ActiveSelf);
        var quota = (QuotaController)f.Manager.Quotas[GameManager.UndoQuotaIndex];
        // Read after the play and before the undo, so the difference at the end is the charge for
        // the undo itself.
        var free = quota.Count;
        // Z without Ctrl is no shortcut.
        pressAndSettle(f, Key.Z);
        Assert.True(f.TableCardGone(108));

        pressAndSettle(f, Key.Z, ctrl: true);
        Assert.False(f.TableCardGone(108));
        // Back to the opening card's entry: the undo removed the play and added no entry of its
        // own.
        Assert.Single(f.Manager.Stack);
        Assert.Equal(free - 1, quota.Count);
    }

    [Fact]
    public void Ctrl_Z_pressed_while_the_first_play_flies_takes_it_back_once_it_has_landed()
    {
        var f = table();
        var six = f.TableCard(106);
        var place = six.Transform.Position;
        // Calling the handler without settling leaves the six in flight, so the key below arrives
        // before the undo button is shown.
        six.OnPointerDown();
        Assert.False(f.Creator.UndoGo!.ActiveSelf);
        press(f, Key.Z, ctrl: true);
        // Settling covers both the landing and the way back; the checks below see the table as it
        // was dealt.
        f.Settle();
        Assert.Contains(six, f.Creator.CardsOnTable);
        Assert.Equal(place.X, six.Transform.Position.X, 3);
        Assert.Equal(7, f.Manager.CurrentNumber);
        Assert.Single(f.Manager.Stack);
        Assert.False(f.Creator.UndoGo.ActiveSelf);
    }

    [Fact]
    public void Keys_do_nothing_unless_the_game_is_playing_with_no_panel_over_the_table()
    {
        var f = table(boosters: true);
        var keyboard = KeyboardPlayTests.keyboard(f);
        press(f, Key.Right);
        // A wild card flies into the stock: the table takes no taps until it lands.
        f.Creator.GetWildCardButton();
        // Counted after the wild card was requested. The same number must hold while it flies,
        // after it lands and under the pause panel.
        var stock = f.Creator.CardsOnRemaining.Count;
        press(f, Key.Enter);
        press(f, Key.D);
        press(f, Key.Right);
        Assert.Equal(GameState.DisableTouch, f.Manager.State);
        Assert.False(f.TableCardGone(108));
        Assert.Equal(stock, f.Creator.CardsOnRemaining.Count);
        Assert.False(keyboard.FocusMarker.Enabled);
        // The arrows are left to the buttons meanwhile.
        Assert.True(UiFocus.ArrowsEnabled);
        f.Settle();

        f.Creator.OpenPausePanel();
        f.Settle();
        pressAndSettle(f, Key.D);
        Assert.Equal(stock, f.Creator.CardsOnRemaining.Count);

        f.Creator.ClosePausePanel();
        f.Settle();
        // The focus is back on the 8 with no new arrow press. Right was pressed while taps were
        // off, and had it counted, the focus would be on the queen.
        Assert.Same(f.TableCard(108), keyboard.Focused);
        Assert.False(UiFocus.ArrowsEnabled);
        pressAndSettle(f, Key.Enter);
        Assert.True(f.TableCardGone(108));
    }

    /// <summary>Enter presses a panel's own button without Tab: RESUME on the pause panel, the level end's one button.</summary>
    [Fact]
    public void Enter_resumes_from_the_pause_panel_and_takes_the_level_end_button()
    {
        var f = table(boosters: true);
        f.Creator.OpenPausePanel();
        f.Settle();
        pressAndSettle(f, Key.Enter);
        Assert.False(f.Creator.PausePanel!.ActiveSelf);
        Assert.False(f.TableCardGone(108));

        f.Creator.EndGame();
        // The panel grows into place, so Enter waits until it is almost full size; the wait gives
        // up at its limit and fails the assertion.
        Assert.True(f.Headless.RunUntil(() => f.Creator.WinlostPanel.Transform.LocalScale.X > 0.99f, 10));
        f.Headless.ScriptedInput.Key(Key.Enter);
        f.Headless.Step(2);
        Assert.Equal(1, f.Store(StoreKeys.OpenEnterPanel));
    }

    [Fact]
    public void The_pointer_over_a_card_that_would_play_lights_it_and_over_one_that_would_not_leaves_it()
    {
        var f = table();
        // The hover marker is separate from the focus marker: it follows the pointer and needs no
        // arrow key.
        var hover = keyboard(f).HoverMarker;
        f.Headless.MovePointer(HeadlessHost.ScreenPointOf(f.TableCard(106).GameObject));
        f.Headless.Step(2);
        Assert.True(hover.Enabled);
        Assert.Equal(f.TableCard(106).Transform.Position.X, hover.Transform.Position.X, 3);

        // A queen does not fit the 7, so moving onto it must also put out the light left by the
        // six.
        f.Headless.MovePointer(HeadlessHost.ScreenPointOf(f.TableCard(112).GameObject));
        f.Headless.Step(2);
        Assert.False(hover.Enabled);
        f.Headless.MovePointer(Vector2.Zero);
        f.Headless.Step(2);
        Assert.False(hover.Enabled);
    }
}
