/*
 * Tests how a layout gets its card values. Shuffle draws bytes from a secure source, and
 * DealRules.Deal fills one list with a value for each table slot followed by the stock, and
 * another with the deck those values come from. ScriptedBytes makes the shuffle's draws
 * predictable, while the deal tests use real random bytes and so assert just what holds for any
 * order.
 */
using System.Numerics;
using Varnholt.Engine.Services;
using Varnholt.Game.Levels;

namespace Varnholt.Game.Tests.Levels;

public class DealTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void Short_lists_draw_only_what_they_need(int count, int draws)
    {
        var bytes = new ScriptedBytes(7);
        var list = Enumerable.Range(0, count).ToList();
        list.Shuffle(bytes);
        // A list of n entries needs n - 1 draws, since the last one left has nowhere to go: none
        // for one entry, one for two.
        Assert.Equal(draws, bytes.Draws);
    }

    [Fact]
    public void Bytes_at_or_above_the_rejection_bound_are_drawn_again()
    {
        // For 52 entries the accepted bytes are 0..207; 208 and 255 are refused, 3 is taken.
        var bytes = new ScriptedBytes(208, 255, 3);
        // The script starts over after its third byte; 3 lies below the bound of every shorter
        // list too, so the shuffle ends.
        var list = Enumerable.Range(0, 52).ToList();
        list.Shuffle(bytes);
        // 3 % 52 = 3 picks the entry moved to the last place: the shuffle fills from the end.
        Assert.Equal(3, list[51]);
        // For 2 entries the bound is 254: 254 and 255 are refused.
        var pair = new List<int> { 0, 1 };
        var b2 = new ScriptedBytes(254, 255, 1);
        pair.Shuffle(b2);
        Assert.Equal(3, b2.Draws);
        // 1 % 2 = 1 leaves the last entry where it is.
        Assert.Equal(new[] { 0, 1 }, pair);
    }

    [Fact]
    public void A_shuffle_is_a_permutation()
    {
        var list = CardValues.FullDeck();
        list.Shuffle(new SystemSecureRandom());
        // Only the shuffled list is sorted, so this also relies on FullDeck being in ascending
        // order.
        Assert.Equal(CardValues.FullDeck(), list.Order());
    }

    /// <summary>
    /// Builds n free slots in a row, then fixes the given ones by index.
    /// </summary>
    static List<CardData> slots(int n, params (int index, int value)[] fixedValues)
    {
        var slots = Enumerable.Range(0, n).Select(i => new CardData(new Vector3(i, 0, 0), Quaternion.Identity, i, false, false, 0)).ToList();
        foreach (var (index, value) in fixedValues)
        {
            slots[index].IsAssigned = true;
            slots[index].Value = value;
        }
        return slots;
    }

    [Fact]
    public void Up_to_52_cards_without_fixed_slots_never_repeat_a_value()
    {
        var values = new List<int>();
        var deck = new List<int>();
        DealRules.Deal(slots(28), 24, new SystemSecureRandom(), new SeededRandom(3), values, deck);
        // 28 slots and 24 stock cards use up the 52 values exactly.
        Assert.Equal(52, values.Distinct().Count());
    }

    [Fact]
    public void Fixed_slots_keep_their_values_and_leave_the_deck_without_them()
    {
        var values = new List<int>();
        var deck = new List<int>();
        var left = DealRules.Deal(slots(28, (3, 113), (9, 201)), 24, new SystemSecureRandom(), new SeededRandom(3), values, deck);
        // 52 values less the two fixed ones.
        Assert.Equal(50, left);
        Assert.Equal((113, 201), (values[3], values[9]));
        Assert.DoesNotContain(113, deck);
        Assert.DoesNotContain(201, deck);
        // Positions 50 and 51 are beyond the deck and take random entries of it.
        Assert.Contains(values[50], deck);
        Assert.Contains(values[51], deck);
    }

    [Fact]
    public void A_value_fixed_twice_is_taken_from_the_deck_once()
    {
        // Both slots show 305, but the deck loses it once: 52 - 1 = 51.
        Assert.Equal(51, DealRules.ValuesLeft(slots(10, (0, 305), (1, 305))));
        var values = new List<int>();
        DealRules.Deal(slots(10, (0, 305), (1, 305)), 20, new SystemSecureRandom(), new SeededRandom(1), values, new List<int>());
        Assert.Equal((305, 305), (values[0], values[1]));
    }

    [Fact]
    public void More_than_52_table_slots_repeat_values_from_the_deck()
    {
        var values = new List<int>();
        DealRules.Deal(slots(80), 20, new SystemSecureRandom(), new SeededRandom(1), values, new List<int>());
        Assert.Equal(100, values.Count);
        Assert.All(values, v => Assert.True(CardValues.IsCardValue(v)));
        // Of the 100 values the first 52 use the whole deck; repeats start only after that.
        Assert.Equal(52, values.Take(52).Distinct().Count());
    }
}
