using System.Globalization;
using System.Numerics;
using Varnholt.Game.Levels;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Editor;

public sealed partial class LayoutEditor
{
    /// <summary>A new card lands this far from the picked one, so both stay visible.</summary>
    static readonly Vector3 addOffset = new(0.6f, -0.6f, 0);
    /// <summary>The values a card can be cycled through: dealt at play (0), then the deck in suit order.</summary>
    static readonly List<int> valueCycle = [0, .. CardValues.FullDeck()];

    /// <summary>Keeps the table as it is for undo, then makes the change; the covering pass follows this frame.</summary>
    void edit(Action change)
    {
        History.Push(Creator.TableSlots());
        change();
        changed();
    }

    /// <summary>The picked card, or null after telling the author to pick one.</summary>
    Card? needsPick()
    {
        if (Picked == null) say(TextKeys.EditorPickFirst);
        return Picked;
    }

    public void Turn(float degrees)
    {
        if (needsPick() is not { } card) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        edit(() => card.Transform.Rotation = turn * card.Transform.Rotation);
    }

    public void TurnLeft() => Turn(TurnStep);

    public void TurnRight() => Turn(-TurnStep);

    public void Nudge(float dx, float dy)
    {
        if (needsPick() is not { } card) return;
        edit(() => card.Transform.Position += new Vector3(dx, dy, 0));
    }

    public void Raise() => restack(StackOrder.Raise, TextKeys.EditorNothingAbove);

    public void Lower() => restack(StackOrder.Lower, TextKeys.EditorNothingBelow);

    void restack(Func<IReadOnlyList<Card>, Card, bool> move, string nothingKey)
    {
        if (needsPick() is not { } card) return;
        var before = Creator.TableSlots();
        if (!move(Creator.Cards, card))
        {
            say(nothingKey);
            return;
        }
        History.Push(before);
        changed();
    }

    /// <summary>A card dealt at play, over every other card, beside the picked one (or in the middle of the table).</summary>
    public void Add()
    {
        if (Creator.Cards.Count >= LevelSetFile.MaxSlots)
        {
            say(TextKeys.EditorTooMany);
            return;
        }
        var at = Picked != null ? Picked.Transform.Position + addOffset : Vector3.Zero;
        var order = Creator.Cards.Count == 0 ? 0 : Creator.Cards.Max(c => c.SortingOrder) + 1;
        edit(() => Picked = Creator.AddCard(new CardData(at with { Z = 0 }, Quaternion.Identity, order, false, false, 0)));
    }

    public void Remove()
    {
        if (needsPick() is not { } card) return;
        edit(() =>
        {
            Creator.RemoveCard(card);
            Picked = null;
        });
    }

    /// <summary>Fixes the picked card's value; 0 lets the game deal it again.</summary>
    public void FixValue(int value)
    {
        if (needsPick() is not { } card) return;
        if (value != 0 && !CardValues.IsCardValue(value))
        {
            say(TextKeys.EditorNoValue, value.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (value == (card.IsAssigned ? card.RawValue : 0)) return;
        edit(() =>
        {
            if (value == 0) card.IsAssigned = false;
            else
            {
                card.SetCardValues(value, card.IsFront);
                card.IsAssigned = true;
            }
        });
        if (ValueInput != null) ValueInput.Text = valueText(card);
    }

    /// <summary>Steps the picked card's value through the deck, with "dealt at play" between King of the last suit and Ace of the first.</summary>
    public void CycleValue(int step)
    {
        if (needsPick() is not { } card) return;
        var at = valueCycle.IndexOf(card.IsAssigned ? card.RawValue : 0);
        FixValue(valueCycle[((at + step) % valueCycle.Count + valueCycle.Count) % valueCycle.Count]);
    }

    /// <summary>The value field: a card value fixes it, an empty field or 0 lets the game deal it.</summary>
    void fixTypedValue(string typed)
    {
        if (Picked == null) return;
        if (typed.Trim().Length == 0)
        {
            FixValue(0);
            return;
        }
        if (int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) FixValue(value);
        else say(TextKeys.EditorNoValue, typed);
    }

    public void FixFromField() => fixTypedValue(ValueInput?.Text ?? "");

    public void Undo()
    {
        if (History.Pop() is not { } table)
        {
            say(TextKeys.EditorNothingToUndo);
            return;
        }
        var index = Picked == null ? -1 : Creator.Cards.IndexOf(Picked);
        Creator.LayOut(table);
        Picked = index >= 0 && index < Creator.Cards.Count ? Creator.Cards[index] : null;
        changed();
    }

    void pickNext(int step)
    {
        var count = Creator.Cards.Count;
        if (count == 0) return;
        var at = Picked == null ? (step > 0 ? -1 : 0) : Creator.Cards.IndexOf(Picked);
        Picked = Creator.Cards[((at + step) % count + count) % count];
        if (ValueInput != null) ValueInput.Text = valueText(Picked);
    }

    static string valueText(Card card) => card.IsAssigned ? card.RawValue.ToString(CultureInfo.InvariantCulture) : "";
}
