using System.Numerics;
using Varnholt.Engine.Input;
using Varnholt.Game.Levels;
using Varnholt.Game.Levels.Editor;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Editor;

/// <summary>The editing tools driven as an author drives them: the mouse on the cards, keys, buttons and fields.</summary>
[Collection("host")]
public class LayoutEditorTests
{
    /// <summary>Layout 0: card B (order 1) lies on card A (order 0), whose middle stays clear; card C lies apart. Layout 1: one card.</summary>
    static EditorFixture Table() =>
        new(Set(Of(-1, -1, Slot(0, 0, 0), Slot(1.5f, 0.5f, 1), Slot(-8, 0, 0)), Of(-1, -1, Slot(5, 5, 0))));

    static (Card a, Card b, Card c) Cards(EditorFixture f) => (f.cards[0], f.cards[1], f.cards[2]);

    static float Turn(Card card)
    {
        var z = card.transform.eulerAngles.Z;
        return z > 180 ? z - 360 : z;
    }

    static string Text(string key) => LocalizationManager.GetLocalizedText(key, 0);

    [Fact]
    public void The_opened_layout_shows_which_cards_are_covered_and_dragging_the_top_card_away_uncovers_the_one_below()
    {
        using var f = Table();
        var (a, b, c) = Cards(f);
        Assert.Equal([b], a.top_connections);
        Assert.Equal(EditorLook.Covered, a.spriteRenderer.color);
        Assert.Equal(EditorLook.Open, c.spriteRenderer.color);

        f.Drag(b, new Vector2(300, 0));
        Assert.Same(b, f.editor.picked);
        Assert.True(b.transform.position.X > 9, $"B is at {b.transform.position}");
        Assert.Empty(a.top_connections);
        Assert.Equal(EditorLook.Open, a.spriteRenderer.color);
        Assert.Equal(EditorLook.Open, b.spriteRenderer.color);
        var frame = Engine.Core.GameObject.Find("PickFrame")!.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        Assert.True(frame.enabled);
        Assert.Equal((b.transform.position.X, b.spriteRenderer.sortingOrder), (frame.transform.position.X, frame.sortingOrder));

        f.Key(Key.Z, ctrl: true);
        (a, b, _) = Cards(f);
        Assert.Equal(new Vector2(1.5f, 0.5f), new Vector2(b.transform.position.X, b.transform.position.Y));
        Assert.Equal([b], a.top_connections);
        f.Key(Key.Z, ctrl: true);
        Assert.Equal(Text(TextKeys.EditorNothingToUndo), f.editor.status);
        f.AssertNoErrors();
    }

    [Fact]
    public void Q_and_E_turn_the_picked_card_five_degrees_shift_one_degree_and_the_wheel_five_per_notch()
    {
        using var f = Table();
        var c = Cards(f).c;
        f.Key(Key.Q);
        Assert.Equal(Text(TextKeys.EditorPickFirst), f.editor.status);
        f.Pick(c);
        f.Key(Key.Q);
        Assert.Equal(5, Turn(c), 2);
        f.Key(Key.E);
        f.Key(Key.E);
        f.Key(Key.Q, shift: true);
        Assert.Equal(-4, Turn(c), 2);
        f.headless.scriptedInput.Wheel(f.ScreenOf(c), 2);
        f.Play();
        Assert.Equal(6, Turn(c), 2);
        Assert.Equal(5, f.editor.history.count);
    }

    [Fact]
    public void Raise_puts_the_picked_card_over_the_one_lying_on_it_and_lower_puts_it_back_under()
    {
        using var f = Table();
        var (a, b, c) = Cards(f);
        f.Pick(a);
        f.Key(Key.PageUp);
        Assert.True(a.sortingOrder > b.sortingOrder);
        Assert.Equal([a], b.top_connections);
        Assert.Empty(a.top_connections);

        f.Click("LowerButton");
        Assert.True(a.sortingOrder < b.sortingOrder);
        Assert.Equal([b], a.top_connections);

        f.Pick(c);
        var steps = f.editor.history.count;
        f.Key(Key.Equal);
        Assert.Equal(Text(TextKeys.EditorNothingAbove), f.editor.status);
        Assert.Equal(steps, f.editor.history.count);
    }

    [Fact]
    public void A_raised_card_passes_only_the_next_card_above_it_and_the_pile_over_that_keeps_its_order()
    {
        using var f = new EditorFixture(Set(Of(-1, -1, Slot(0, 0, 0), Slot(0.4f, 0.4f, 1), Slot(0.8f, 0.8f, 2))));
        var (low, middle, top) = Cards(f);
        // The lowest card is under the others wherever it is pressed: P picks it.
        f.Key(Key.P);
        Assert.Same(low, f.editor.picked);
        f.Click("RaiseButton");
        Assert.True(middle.sortingOrder < low.sortingOrder && low.sortingOrder < top.sortingOrder,
            $"orders {middle.sortingOrder}, {low.sortingOrder}, {top.sortingOrder}");
        Assert.Equal([middle], f.cards.Where(c => c.top_connections.Count == 2));
    }

    [Fact]
    public void N_adds_a_card_over_every_other_beside_the_picked_one_and_delete_takes_the_picked_card_away()
    {
        using var f = Table();
        var a = Cards(f).a;
        f.Pick(a);
        f.Key(Key.N);
        Assert.Equal(4, f.cards.Count);
        var added = f.editor.picked!;
        Assert.NotSame(a, added);
        Assert.Equal(2, added.sortingOrder);
        Assert.Contains(added, a.top_connections);
        Assert.False(added.isAssigned);

        f.Key(Key.Delete);
        Assert.Equal(3, f.cards.Count);
        Assert.Null(f.editor.picked);
        Assert.DoesNotContain(added, a.top_connections);
        Assert.DoesNotContain(added.gameObject, Engine.Core.GameObject.FindGameObjectsWithTag(LevelCreator.CardTag));
    }

    [Fact]
    public void A_card_can_be_given_a_value_by_typing_or_cycling_and_a_bad_value_is_refused()
    {
        using var f = Table();
        var c = Cards(f).c;
        f.Pick(c);
        f.Type("ValueField", "312");
        Assert.Equal((true, 312), (c.isAssigned, c.raw_value));
        Assert.Equal("Q", c.center_text.text);

        f.Type("ValueField", "150");
        Assert.Equal(Text(TextKeys.EditorNoValue) + " 150", f.editor.status);
        Assert.Equal((true, 312), (c.isAssigned, c.raw_value));

        f.Key(Key.V);
        Assert.Equal(313, c.raw_value);
        f.Key(Key.V, shift: true);
        f.Key(Key.V, shift: true);
        Assert.Equal(311, c.raw_value);
        f.Key(Key.Z, ctrl: true);
        f.Key(Key.Z, ctrl: true);
        f.Key(Key.Z, ctrl: true);
        f.Key(Key.Z, ctrl: true);
        c = Cards(f).c;
        Assert.False(c.isAssigned);
        Assert.Equal("", c.center_text.text);
    }

    [Fact]
    public void Cycling_runs_through_the_deck_with_dealt_at_play_between_its_last_and_first_value()
    {
        using var f = Table();
        var c = Cards(f).c;
        f.Pick(c);
        f.Key(Key.V);
        Assert.Equal((true, 101), (c.isAssigned, c.raw_value));
        f.Key(Key.V, shift: true);
        Assert.False(c.isAssigned);
        f.Key(Key.V, shift: true);
        Assert.Equal((true, 413), (c.isAssigned, c.raw_value));
    }

    [Fact]
    public void A_layout_is_picked_by_number_and_a_number_outside_the_set_leaves_the_table_as_it_is()
    {
        using var f = Table();
        f.Type("LayoutField", "1");
        Assert.Equal(1, LayoutEditor.layout_number);
        Assert.Single(f.cards);
        Assert.Equal(new Vector2(5, 5), new Vector2(f.cards[0].transform.position.X, f.cards[0].transform.position.Y));

        f.Type("LayoutField", "7");
        Assert.Equal(Text(TextKeys.EditorNoLayout) + " 7", f.editor.status);
        Assert.Equal(1, LayoutEditor.layout_number);
        Assert.Single(f.cards);
    }

    [Fact]
    public void Ctrl_s_saves_the_edited_layout_into_the_editor_s_file_which_the_game_can_load()
    {
        using var f = Table();
        var c = Cards(f).c;
        f.Pick(c);
        f.Key(Key.Right, shift: true);
        f.Key(Key.V);
        f.Key(Key.S, ctrl: true);
        var saved = LevelSetFile.Load(f.saver.path).levelSets![0]!.cardData!;
        var slot = saved.Single(s => s.isAssigned);
        Assert.Equal((-7f, 101), (slot.position.X, slot.value));
        Assert.Equal(3, saved.Count);
        f.AssertNoErrors();
    }

    [Fact]
    public void New_layout_puts_a_copy_of_the_table_at_the_end_of_the_set_and_edits_it_from_then_on()
    {
        using var f = Table();
        f.Click("NewLayoutButton");
        Assert.Equal(3, f.levels.LevelCount);
        Assert.Equal(2, LayoutEditor.layout_number);
        Assert.Equal(3, f.levels.levelSets![2]!.cardData!.Count);
        f.Pick(Cards(f).c);
        f.Key(Key.Delete);
        f.editor.save();
        Assert.Equal(3, f.levels.levelSets[0]!.cardData!.Count);
        Assert.Equal(2, f.levels.levelSets[2]!.cardData!.Count);
    }
}
