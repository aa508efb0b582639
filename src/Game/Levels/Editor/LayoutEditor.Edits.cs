using System.Globalization;
using System.Numerics;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Levels.Editor;

public sealed partial class LayoutEditor
{
    /// <summary>A new card lands this far from the picked one, so both stay visible.</summary>
    static readonly Vector3 addOffset = new(0.6f, -0.6f, 0);
    /// <summary>The values a card can be cycled through: dealt at play (0), then the deck in suit order.</summary>
    static readonly List<int> valueCycle = [0, .. CardValues.FullDeck()];

    /// <summary>Keeps the table as it is for undo, then makes the change; the covering pass follows this frame.</summary>
    void edit(Action change)
    {
        history.Push(creator.table_slots());
        change();
        changed();
    }

    /// <summary>The picked card, or null after telling the author to pick one.</summary>
    Card? needs_pick()
    {
        if (picked == null) say(TextKeys.EditorPickFirst);
        return picked;
    }

    public void turn(float degrees)
    {
        if (needs_pick() is not { } card) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        edit(() => card.transform.rotation = turn * card.transform.rotation);
    }

    public void turn_left() => turn(TurnStep);

    public void turn_right() => turn(-TurnStep);

    public void nudge(float dx, float dy)
    {
        if (needs_pick() is not { } card) return;
        edit(() => card.transform.position += new Vector3(dx, dy, 0));
    }

    public void raise() => restack(StackOrder.Raise, TextKeys.EditorNothingAbove);

    public void lower() => restack(StackOrder.Lower, TextKeys.EditorNothingBelow);

    void restack(Func<IReadOnlyList<Card>, Card, bool> move, string nothingKey)
    {
        if (needs_pick() is not { } card) return;
        var before = creator.table_slots();
        if (!move(creator.cards, card))
        {
            say(nothingKey);
            return;
        }
        history.Push(before);
        changed();
    }

    /// <summary>A card dealt at play, over every other card, beside the picked one (or in the middle of the table).</summary>
    public void add()
    {
        if (creator.cards.Count >= LevelSetFile.MaxSlots)
        {
            say(TextKeys.EditorTooMany);
            return;
        }
        var at = picked != null ? picked.transform.position + addOffset : Vector3.Zero;
        var order = creator.cards.Count == 0 ? 0 : creator.cards.Max(c => c.sortingOrder) + 1;
        edit(() => picked = creator.add_card(new CardData(at with { Z = 0 }, Quaternion.Identity, order, false, false, 0)));
    }

    public void remove()
    {
        if (needs_pick() is not { } card) return;
        edit(() =>
        {
            creator.remove_card(card);
            picked = null;
        });
    }

    /// <summary>Fixes the picked card's value; 0 lets the game deal it again.</summary>
    public void fix_value(int value)
    {
        if (needs_pick() is not { } card) return;
        if (value != 0 && !CardValues.IsCardValue(value))
        {
            say(TextKeys.EditorNoValue, value.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (value == (card.isAssigned ? card.raw_value : 0)) return;
        edit(() =>
        {
            if (value == 0) card.isAssigned = false;
            else
            {
                card.set_card_values(value, card.isFront);
                card.isAssigned = true;
            }
        });
        if (value_input != null) value_input.text = value_text(card);
    }

    /// <summary>Steps the picked card's value through the deck, with "dealt at play" between King of the last suit and Ace of the first.</summary>
    public void cycle_value(int step)
    {
        if (needs_pick() is not { } card) return;
        var at = valueCycle.IndexOf(card.isAssigned ? card.raw_value : 0);
        fix_value(valueCycle[((at + step) % valueCycle.Count + valueCycle.Count) % valueCycle.Count]);
    }

    /// <summary>The value field: a card value fixes it, an empty field or 0 lets the game deal it.</summary>
    void fix_typed_value(string typed)
    {
        if (picked == null) return;
        if (typed.Trim().Length == 0)
        {
            fix_value(0);
            return;
        }
        if (int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) fix_value(value);
        else say(TextKeys.EditorNoValue, typed);
    }

    public void fix_from_field() => fix_typed_value(value_input?.text ?? "");

    public void undo()
    {
        if (history.Pop() is not { } table)
        {
            say(TextKeys.EditorNothingToUndo);
            return;
        }
        var index = picked == null ? -1 : creator.cards.IndexOf(picked);
        creator.lay_out(table);
        picked = index >= 0 && index < creator.cards.Count ? creator.cards[index] : null;
        changed();
    }

    void pick_next(int step)
    {
        var count = creator.cards.Count;
        if (count == 0) return;
        var at = picked == null ? (step > 0 ? -1 : 0) : creator.cards.IndexOf(picked);
        picked = creator.cards[((at + step) % count + count) % count];
        if (value_input != null) value_input.text = value_text(picked);
    }

    static string value_text(Card card) => card.isAssigned ? card.raw_value.ToString(CultureInfo.InvariantCulture) : "";
}
