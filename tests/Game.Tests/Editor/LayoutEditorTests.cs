/*
 * Checks the layout editor's tools: picking, dragging, turning, raising, adding, deleting and
 * valuing cards, as well as undo, switching layouts and saving. The fixture sends scripted mouse
 * and key input and runs the host until it is used up, so the asserts see the finished result.
 * Most edits work on the picked card, and an edit that succeeds leaves one undo step while a
 * refused one leaves only a status text. Tests therefore count steps, or undo back to the start,
 * to prove that nothing was recorded by mistake.
 */
using System.Numerics;
using Varnholt.Engine.Input;
using Varnholt.Game.Editor;
using Varnholt.Game.Levels;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Editor;

/// <summary>The editing tools driven as an author drives them: the mouse on the cards, keys, buttons and fields.</summary>
[Collection("host")]
public class LayoutEditorTests
{
    /// <summary>Layout 0: card B (order 1) lies on card A (order 0), whose middle stays clear; card C lies apart. Layout 1: one card.</summary>
    static EditorFixture table() =>
        new(Set(Of(-1, -1, Slot(0, 0, 0), Slot(1.5f, 0.5f, 1), Slot(-8, 0, 0)), Of(-1, -1, Slot(5, 5, 0))));

    /// <summary>
    /// Goes by place in the current list. Tests call it again after an undo instead of relying on
    /// the card objects they held before.
    /// </summary>
    static (Card a, Card b, Card c) cards(EditorFixture f) => (f.Cards[0], f.Cards[1], f.Cards[2]);

    /// <summary>
    /// Brings the 0 to 360 angle into -180 to 180, so a card turned 4 degrees the other way reads
    /// -4 and not 356.
    /// </summary>
    static float turn(Card card)
    {
        var z = card.Transform.EulerAngles.Z;
        return z > 180 ? z - 360 : z;
    }

    /// <summary>
    /// Expected status texts are looked up by key, so rewording a message does not break the tests.
    /// </summary>
    static string text(string key) => LocalizationManager.GetLocalizedText(key, 0);

    [Fact]
    public void The_opened_layout_shows_which_cards_are_covered_and_dragging_the_top_card_away_uncovers_the_one_below()
    {
        using var f = table();
        var (a, b, c) = cards(f);
        // A card's TopConnections are the cards lying over it. An empty list means it is open, and
        // the editor's colours follow from that.
        Assert.Equal([b], a.TopConnections);
        Assert.Equal(EditorLook.Covered, a.SpriteRenderer.Color);
        Assert.Equal(EditorLook.Open, c.SpriteRenderer.Color);

        // The distance is in screen pixels; it is enough to take B from x = 1.5 to beyond 9, clear
        // of A.
        f.Drag(b, new Vector2(300, 0));
        Assert.Same(b, f.Editor.Picked);
        Assert.True(b.Transform.Position.X > 9, $"B is at {b.Transform.Position}");
        Assert.Empty(a.TopConnections);
        Assert.Equal(EditorLook.Open, a.SpriteRenderer.Color);
        Assert.Equal(EditorLook.Open, b.SpriteRenderer.Color);
        var frame = Engine.Core.GameObject.Find("PickFrame")!.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        Assert.True(frame.Enabled);
        // The frame has to follow the picked card in sorting order as well as in place, or other
        // cards could hide it.
        Assert.Equal((b.Transform.Position.X, b.SpriteRenderer.SortingOrder), (frame.Transform.Position.X, frame.SortingOrder));

        f.Key(Key.Z, ctrl: true);
        (a, b, _) = cards(f);
        Assert.Equal(new Vector2(1.5f, 0.5f), new Vector2(b.Transform.Position.X, b.Transform.Position.Y));
        Assert.Equal([b], a.TopConnections);
        // The drag, with its several moves, was a single step, and picking B was none: one undo
        // has already emptied the history.
        f.Key(Key.Z, ctrl: true);
        Assert.Equal(text(TextKeys.EditorNothingToUndo), f.Editor.Status);
        f.AssertNoErrors();
    }

    [Fact]
    public void Q_and_E_turn_the_picked_card_five_degrees_shift_one_degree_and_the_wheel_five_per_notch()
    {
        using var f = table();
        var c = cards(f).c;
        // Nothing is picked yet, so the key only brings up a hint and records no step.
        f.Key(Key.Q);
        Assert.Equal(text(TextKeys.EditorPickFirst), f.Editor.Status);
        f.Pick(c);
        f.Key(Key.Q);
        Assert.Equal(5, turn(c), 2);
        f.Key(Key.E);
        f.Key(Key.E);
        f.Key(Key.Q, shift: true);
        // 5 - 5 - 5 + 1 = -4: Q turns one way and E the other, and shift makes the step one
        // degree.
        Assert.Equal(-4, turn(c), 2);
        f.Headless.ScriptedInput.Wheel(f.ScreenOf(c), 2);
        f.Play();
        // Two notches of five degrees take -4 to 6.
        Assert.Equal(6, turn(c), 2);
        // Q, E, E, shift+Q and the wheel make five: both notches together are one step, and the
        // refused Q at the start is not counted.
        Assert.Equal(5, f.Editor.History.Count);
    }

    [Fact]
    public void Raise_puts_the_picked_card_over_the_one_lying_on_it_and_lower_puts_it_back_under()
    {
        using var f = table();
        var (a, b, c) = cards(f);
        f.Pick(a);
        f.Key(Key.PageUp);
        Assert.True(a.SortingOrder > b.SortingOrder);
        // The covering has to be worked out again in both directions: B gains A on top, and A
        // loses B.
        Assert.Equal([a], b.TopConnections);
        Assert.Empty(a.TopConnections);

        f.Click("LowerButton");
        Assert.True(a.SortingOrder < b.SortingOrder);
        Assert.Equal([b], a.TopConnections);

        f.Pick(c);
        // C lies apart with no card over it, so raising it must be refused without leaving an undo
        // step.
        var steps = f.Editor.History.Count;
        f.Key(Key.Equal);
        Assert.Equal(text(TextKeys.EditorNothingAbove), f.Editor.Status);
        Assert.Equal(steps, f.Editor.History.Count);
    }

    [Fact]
    public void A_raised_card_passes_only_the_next_card_above_it_and_the_pile_over_that_keeps_its_order()
    {
        // Each card is only 0.4 off the next, so all three overlap one another.
        using var f = new EditorFixture(Set(Of(-1, -1, Slot(0, 0, 0), Slot(0.4f, 0.4f, 1), Slot(0.8f, 0.8f, 2))));
        var (low, middle, top) = cards(f);
        // The lowest card is under the others wherever it is pressed: P picks it.
        f.Key(Key.P);
        Assert.Same(low, f.Editor.Picked);
        f.Click("RaiseButton");
        // The lowest card changes places with the middle one only; sent straight to the top it
        // would have passed the third as well.
        Assert.True(middle.SortingOrder < low.SortingOrder && low.SortingOrder < top.SortingOrder,
            $"orders {middle.SortingOrder}, {low.SortingOrder}, {top.SortingOrder}");
        // Now the middle card is at the bottom with two over it, the raised one has one over it
        // and the top one none.
        Assert.Equal([middle], f.Cards.Where(c => c.TopConnections.Count == 2));
    }

    [Fact]
    public void N_adds_a_card_over_every_other_beside_the_picked_one_and_delete_takes_the_picked_card_away()
    {
        using var f = table();
        var a = cards(f).a;
        f.Pick(a);
        f.Key(Key.N);
        Assert.Equal(4, f.Cards.Count);
        var added = f.Editor.Picked!;
        Assert.NotSame(a, added);
        // The highest order on the table was B's 1, so the new card gets 2.
        Assert.Equal(2, added.SortingOrder);
        Assert.Contains(added, a.TopConnections);
        // A new card has no value of its own and is dealt one at play.
        Assert.False(added.IsAssigned);

        f.Key(Key.Delete);
        Assert.Equal(3, f.Cards.Count);
        Assert.Null(f.Editor.Picked);
        // A connection left behind would keep A marked as covered by a card that is gone.
        Assert.DoesNotContain(added, a.TopConnections);
        Assert.DoesNotContain(added.GameObject, Engine.Core.GameObject.FindGameObjectsWithTag(LevelCreator.CardTag));
    }

    [Fact]
    public void A_card_can_be_given_a_value_by_typing_or_cycling_and_a_bad_value_is_refused()
    {
        using var f = table();
        var c = cards(f).c;
        f.Pick(c);
        f.Type("ValueField", "312");
        Assert.Equal((true, 312), (c.IsAssigned, c.RawValue));
        Assert.Equal("Q", c.CenterText.Text);

        // The last two digits are the rank, from 1 to 13, so 150 is no card. The old value must
        // stay.
        f.Type("ValueField", "150");
        Assert.Equal(text(TextKeys.EditorNoValue) + " 150", f.Editor.Status);
        Assert.Equal((true, 312), (c.IsAssigned, c.RawValue));

        f.Key(Key.V);
        Assert.Equal(313, c.RawValue);
        f.Key(Key.V, shift: true);
        f.Key(Key.V, shift: true);
        Assert.Equal(311, c.RawValue);
        // Four undos for four edits: the typed 312 and three presses of V. The refused 150 left no
        // step, otherwise the card would still have a value.
        f.Key(Key.Z, ctrl: true);
        f.Key(Key.Z, ctrl: true);
        f.Key(Key.Z, ctrl: true);
        f.Key(Key.Z, ctrl: true);
        c = cards(f).c;
        Assert.False(c.IsAssigned);
        Assert.Equal("", c.CenterText.Text);
    }

    [Fact]
    public void Cycling_runs_through_the_deck_with_dealt_at_play_between_its_last_and_first_value()
    {
        using var f = table();
        var c = cards(f).c;
        f.Pick(c);
        // The values form a ring of 52 cards and one unassigned place: forward from unassigned
        // comes 101, and backward from it 413.
        f.Key(Key.V);
        Assert.Equal((true, 101), (c.IsAssigned, c.RawValue));
        f.Key(Key.V, shift: true);
        Assert.False(c.IsAssigned);
        f.Key(Key.V, shift: true);
        Assert.Equal((true, 413), (c.IsAssigned, c.RawValue));
    }

    [Fact]
    public void A_layout_is_picked_by_number_and_a_number_outside_the_set_leaves_the_table_as_it_is()
    {
        using var f = table();
        // Layout numbers start at 0, so 1 opens the second layout, the one with a single card.
        f.Type("LayoutField", "1");
        Assert.Equal(1, f.Editor.LayoutNumber);
        Assert.Single(f.Cards);
        Assert.Equal(new Vector2(5, 5), new Vector2(f.Cards[0].Transform.Position.X, f.Cards[0].Transform.Position.Y));

        // The set holds layouts 0 and 1 only; the refused number leaves both the table and the
        // current number alone.
        f.Type("LayoutField", "7");
        Assert.Equal(text(TextKeys.EditorNoLayout) + " 7", f.Editor.Status);
        Assert.Equal(1, f.Editor.LayoutNumber);
        Assert.Single(f.Cards);
    }

    [Fact]
    public void Ctrl_s_saves_the_edited_layout_into_the_editor_s_file_which_the_game_can_load()
    {
        using var f = table();
        var c = cards(f).c;
        f.Pick(c);
        // Shift with an arrow moves the card by a whole unit, from x = -8 to -7.
        f.Key(Key.Right, shift: true);
        f.Key(Key.V);
        f.Key(Key.S, ctrl: true);
        var saved = LevelSetFile.Load(f.Saver.Path).LevelSets![0]!.CardData!;
        // C is the only card that was given a value, which is how its slot is found in the file.
        var slot = saved.Single(s => s.IsAssigned);
        Assert.Equal((-7f, 101), (slot.Position.X, slot.Value));
        Assert.Equal(3, saved.Count);
        f.AssertNoErrors();
    }

    [Fact]
    public void New_layout_puts_a_copy_of_the_table_at_the_end_of_the_set_and_edits_it_from_then_on()
    {
        using var f = table();
        f.Click("NewLayoutButton");
        Assert.Equal(3, f.Levels.LevelCount);
        // The set had layouts 0 and 1, so the copy becomes number 2 and is the one being edited.
        Assert.Equal(2, f.Editor.LayoutNumber);
        Assert.Equal(3, f.Levels.LevelSets![2]!.CardData!.Count);
        f.Pick(cards(f).c);
        f.Key(Key.Delete);
        f.Editor.Save();
        // The deletion reaches only the copy. If both layouts shared one list of slots, layout 0
        // would have lost a card too.
        Assert.Equal(3, f.Levels.LevelSets[0]!.CardData!.Count);
        Assert.Equal(2, f.Levels.LevelSets[2]!.CardData!.Count);
    }
}
