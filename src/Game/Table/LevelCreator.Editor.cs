using Varnholt.Engine.Core;
using Varnholt.Game.Levels;

namespace Varnholt.Game.Table;

/// <summary>
/// The level editor's side of the table: saving the cards into the current layout, and laying cards
/// out, adding and removing them at once, without the deal's flights or a stock.
/// </summary>
public sealed partial class LevelCreator
{
    /// <summary>The save writes cards of these drawing orders first, lowest first; any other order follows.</summary>
    public const int FirstSavedOrder = -30;
    public const int LastSavedOrder = 29;

    /// <summary>Set in the editor scene: its table is laid out for editing and never dealt for a game.</summary>
    public bool IsConstructor;

    /// <summary>What the save writes as the layout's stock (-1 lets the table decide).</summary>
    public int SavedStock
    {
        get => newRemainingCount;
        set => newRemainingCount = value;
    }

    /// <summary>
    /// Writes the cards in the scene into the current layout, ordered by drawing order. A card's fixed
    /// value survives the save: the deck reset forgets which cards were fixed, so they are marked again.
    /// </summary>
    public void SaveLevel()
    {
        var fixedCards = tableCardsInScene().FindAll(card => card.IsAssigned);
        InitCardValues();
        foreach (var card in fixedCards) card.IsAssigned = true;
        CreateConnections(true);
        if (GCSet.LcSet is not { } layout)
        {
            Debug.LogError($"there is no layout {GCSet.CurrentLevel} to save into");
            return;
        }
        layout.RemoveCardData();
        layout.CardData ??= new List<CardData>();
        foreach (var card in Cards) card.IsAdded = false;
        for (var k = FirstSavedOrder; k <= LastSavedOrder; k++)
            for (var j = 0; j < Cards.Count; j++)
                if (!Cards[j].IsAdded && Cards[j].SortingOrder == k) addSlot(layout, j);
        for (var j = 0; j < Cards.Count; j++)
            if (!Cards[j].IsAdded) addSlot(layout, j);
        layout.RemainingCard = newRemainingCount;
        layout.Save();
    }

    void addSlot(LevelConstructSet layout, int j)
    {
        var card = Cards[j];
        var t = CardsGo[j].Transform;
        layout.AddCardData(t.Position, t.Rotation, card.SortingOrder, card.IsFront, card.IsAssigned, card.RawValue);
        card.IsAdded = true;
    }

    static List<Card> tableCardsInScene()
    {
        var found = new List<Card>();
        foreach (var go in GameObject.FindGameObjectsWithTag(CardTag))
            if (go.GetComponent<Card>() is { } card) found.Add(card);
        return found;
    }

    /// <summary>Replaces the table by one card per slot, each at once in its place.</summary>
    public void LayOut(IReadOnlyList<CardData> slots)
    {
        DestroyCards();
        CreateCards(slots.Count);
        for (var i = 0; i < slots.Count; i++) PlaceCard(Cards[i], slots[i]);
    }

    /// <summary>A new table card on the slot, last in the table's order.</summary>
    public Card AddCard(CardData slot)
    {
        var go = CreateCard(slot.IsAssigned ? slot.Value : CardValues[0], slot.Position);
        var card = go.GetComponent<Card>()!;
        PlaceCard(card, slot);
        Cards.Add(card);
        CardsGo.Add(go);
        Game.DealToTable(card);
        return card;
    }

    /// <summary>Takes a card off the table for good; it leaves every search and overlap query at once.</summary>
    public void RemoveCard(Card card)
    {
        Cards.Remove(card);
        CardsGo.Remove(card.GameObject);
        Game.LiftFromTable(card);
        GameObject.Destroy(card.GameObject);
    }

    /// <summary>
    /// The covering pass at once, for a table being edited: every card is first turned down without a
    /// flip, so the pass only turns the uncovered ones up, without animation or sound.
    /// </summary>
    public void CheckConnectionsNow()
    {
        foreach (var card in Cards) card.TurnOff(false);
        foreach (var card in Cards.ToArray()) card.CheckOverlaps(true, false);
    }

    /// <summary>The table's cards as slots, in the table's order (what an undo step keeps).</summary>
    public List<CardData> TableSlots() =>
        Cards.ConvertAll(card => new CardData(card.Transform.Position, card.Transform.Rotation, card.SortingOrder, card.IsFront,
            card.IsAssigned, card.RawValue));
}
