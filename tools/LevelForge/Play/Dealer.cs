using Varnholt.Engine.Services;
using Varnholt.Game.Levels;
using Varnholt.Game.Table;

namespace Varnholt.LevelForge.Play;

/// <summary>
/// Deals a layout the way the game does: the game's stock size (for a fresh profile, with no losses
/// yet, unless the player's record is given), the game's deal of values, and the layout's opening card
/// when it names one. Only the byte source differs: seeded, so every figure in a report can be produced again.
/// </summary>
public sealed class Dealer
{
    readonly List<CardData> slots;
    readonly int openingCard;
    readonly List<int> values = new();
    readonly List<int> deckValues = new();

    public int StockSize { get; }

    public Dealer(LevelConstructSet layout, int level, int numberOfFails = 0, int maxLevel = 0, int totalFails = 0)
    {
        slots = layout.CardData ?? new List<CardData>();
        openingCard = layout.CurrentNumber;
        StockSize = StockRules.StockSize(level, layout, DealRules.ValuesLeft(slots), slots.Count,
            numberOfFails, maxLevel, totalFails);
    }

    public DealtGame Deal(SplitMix rng) => Deal(new SeededBytes(rng), rng);

    public DealtGame Deal(ISecureRandom bytes, IRandomSource random)
    {
        DealRules.Deal(slots, StockSize, bytes, random, values, deckValues);
        var table = new int[slots.Count];
        var stock = new int[StockSize];
        for (var i = 0; i < table.Length; i++) table[i] = rank(values[i]);
        for (var j = 0; j < stock.Length; j++) stock[j] = rank(values[slots.Count + j]);
        if (openingCard != -1 && stock.Length > 0) stock[0] = rank(openingCard);
        return new DealtGame(table, stock, deckValues.Select(rank).ToArray());
    }

    static int rank(int value) => value % 100;
}
