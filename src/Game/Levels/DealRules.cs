using Varnholt.Engine.Services;

namespace Varnholt.Game.Levels;

/// <summary>
/// The outcome of one game's deal as a pure function, for tools that deal a layout many times.
/// Position a counts the table cards in slot order, then the stock in draw order: a fixed slot keeps
/// its value; otherwise card a gets entry a of the shuffled deck (less the fixed values), or a
/// random entry of it once the deck is used up.
/// </summary>
public static class DealRules
{
    /// <summary>Fills <paramref name="values"/> (table slots, then stock) and returns the deck left after the fixed values.</summary>
    public static int Deal(IReadOnlyList<CardData> slots, int stockCount, ISecureRandom bytes, IRandomSource random, List<int> values, List<int> deck)
    {
        deck.Clear();
        deck.AddRange(CardValues.FullDeck());
        deck.Shuffle(bytes);
        foreach (var slot in slots)
            if (slot.IsAssigned) deck.Remove(slot.Value);
        values.Clear();
        var total = slots.Count + stockCount;
        for (var a = 0; a < total; a++)
        {
            if (a < slots.Count && slots[a].IsAssigned) values.Add(slots[a].Value);
            else if (a < deck.Count) values.Add(deck[a]);
            else values.Add(deck.Count == 0 ? 0 : deck[random.Range(0, deck.Count)]);
        }
        return deck.Count;
    }

    /// <summary>Deck values left once a layout's fixed values are taken out (a value fixed twice counts once).</summary>
    public static int ValuesLeft(IReadOnlyList<CardData> slots)
    {
        var deck = CardValues.FullDeck();
        foreach (var slot in slots)
            if (slot.IsAssigned) deck.Remove(slot.Value);
        return deck.Count;
    }
}
