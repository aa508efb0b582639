using System.Numerics;
using Varnholt.Engine.Core;

namespace Varnholt.Game.Table;

/// <summary>Where the cards are, and the moves that change it.</summary>
public sealed partial class TableGame
{
    readonly List<Card> table = new();
    readonly List<Card> stock = new();
    readonly List<Card> sentOff = new();

    /// <summary>The table cards; a played card counts until it lands on the collector.</summary>
    public IReadOnlyList<Card> Table => table;
    /// <summary>The stock, entry 0 drawn next; its last entry is the end marker, never drawn.</summary>
    public IReadOnlyList<Card> Stock => stock;
    /// <summary>Table cards sent off for good (cut, cleared by a power-up).</summary>
    public IReadOnlyList<Card> SentOff => sentOff;
    /// <summary>One record per draw and per play, the opening draw's at the bottom.</summary>
    public Stack<CardStackInfo> Moves { get; } = new();
    /// <summary>The collector's earlier cards, one pushed with every record.</summary>
    public Stack<Card> Covered { get; } = new();
    public GameObject? CurrentCard { get; private set; }
    /// <summary>Rank 1..13 of the current card, or -1 for a wild card that everything fits. Scripted
    /// play (the bench, the smoke run) may make it wild to play a table straight through.</summary>
    public int CurrentNumber { get; set; }
    /// <summary>The drawing order the last card to land on the collector took.</summary>
    public int CollectorOrder { get; private set; }
    /// <summary>Plays since the last draw; undo does not take them back.</summary>
    public int Streak { get; private set; }
    /// <summary>The longest run of plays with no draw between them in this game.</summary>
    public int LongestRun { get; private set; }
    /// <summary>Cards the cut may still take off the table.</summary>
    public int CutsLeft { get; private set; }

    public bool TableEmpty => table.Count == 0;

    /// <summary>The collector's place holder before the opening draw.</summary>
    public void PlaceCollector(GameObject placeHolder, int order)
    {
        CurrentCard = placeHolder;
        CollectorOrder = order;
    }

    public void DealToTable(Card card) => table.Add(card);

    /// <summary>A card laid out by hand (the level editor) leaves the table without going anywhere.</summary>
    public void LiftFromTable(Card card) => table.Remove(card);

    public void ClearTable() => table.Clear();

    public void ClearStock() => stock.Clear();

    public void AddToStock(Card card, int place)
    {
        card.IsRemaining = true;
        stock.Insert(place, card);
    }

    /// <summary>The end marker closes the stock: it keeps the list from ever running empty.</summary>
    public void EndStock(Card marker) => stock.Add(marker);

    /// <summary>The stock's top card goes to the collector. Returns the card it covers and its landing order.</summary>
    public (GameObject? covered, int landing) Draw(Card card, Vector3 stockPosition)
    {
        Moves.Push(new CardStackInfo(card, card.SortingOrder, stockPosition, card.IsRemaining));
        card.IsCollected = true;
        card.IsRemaining = false;
        stock.Remove(card);
        CurrentNumber = card.IsWild ? CardRules.Wild : card.Number;
        Streak = 0;
        return (cover(card.GameObject), ++CollectorOrder);
    }

    /// <summary>A table card goes to the collector; it stays in <see cref="Table"/> until <see cref="LandPlay"/>.</summary>
    public (GameObject? covered, int landing) Play(Card card, Vector3 tablePosition)
    {
        Streak += 1;
        LongestRun = Math.Max(LongestRun, Streak);
        Moves.Push(new CardStackInfo(card, card.SortingOrder, tablePosition, card.IsRemaining));
        card.IsCollected = true;
        CurrentNumber = card.Number;
        return (cover(card.GameObject), ++CollectorOrder);
    }

    /// <summary>The played card is on the collector; true when it was the table's last.</summary>
    public bool LandPlay(Card card)
    {
        table.Remove(card);
        return TableEmpty;
    }

    /// <summary>The last move is taken back: its card returns where it came from (a table card counts as
    /// on the table from now), and the collector shows the card before it. Null with nothing to take back.</summary>
    public CardStackInfo? TakeBack()
    {
        if (Moves.Count == 0) return null;
        var record = Moves.Pop();
        var card = record.Card;
        card.IsCollected = false;
        if (Covered.Count > 0)
        {
            var previous = Covered.Pop();
            CurrentNumber = previous.IsWild ? CardRules.Wild : previous.Number;
            CurrentCard = previous.GameObject;
            previous.IsDummy = false;
        }
        CollectorOrder -= 1;
        if (record.IsRemaining) AddToStock(card, 0);
        else table.Add(card);
        return record;
    }

    /// <summary>The cut is armed for <paramref name="cards"/> cards.</summary>
    public void ArmCut(int cards) => CutsLeft = cards;

    /// <summary>One card cut away; true when that was the cut's last.</summary>
    public bool SpendCut()
    {
        CutsLeft -= 1;
        return CutsLeft == 0;
    }

    /// <summary>A table card leaves for good; true when the table is empty now.</summary>
    public bool SendOff(Card card)
    {
        if (table.Remove(card)) sentOff.Add(card);
        return TableEmpty;
    }

    /// <summary>The collector's current card is covered by <paramref name="newCurrent"/> and becomes a marker on the pile below.</summary>
    GameObject? cover(GameObject newCurrent)
    {
        var old = CurrentCard;
        if (old?.GetComponent<Card>() is { } covered)
        {
            covered.IsDummy = true;
            Covered.Push(covered);
        }
        CurrentCard = newCurrent;
        return old;
    }
}
