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
    public bool is_constructor;

    /// <summary>What the save writes as the layout's stock (-1 lets the table decide).</summary>
    public int saved_stock
    {
        get => new_remaining_count;
        set => new_remaining_count = value;
    }

    /// <summary>
    /// Writes the cards in the scene into the current layout, ordered by drawing order. A card's fixed
    /// value survives the save: the deck reset forgets which cards were fixed, so they are marked again.
    /// </summary>
    public void SaveLevel()
    {
        var fixedCards = table_cards_in_scene().FindAll(card => card.isAssigned);
        InitCardValues();
        foreach (var card in fixedCards) card.isAssigned = true;
        create_connections(true);
        if (GCSet.LcSet is not { } layout)
        {
            Debug.LogError($"there is no layout {GameConstructSet.CurrentLevel} to save into");
            return;
        }
        layout.RemoveCardData();
        layout.cardData ??= new List<CardData>();
        foreach (var card in cards) card.isAdded = false;
        for (var k = FirstSavedOrder; k <= LastSavedOrder; k++)
            for (var j = 0; j < cards.Count; j++)
                if (!cards[j].isAdded && cards[j].sortingOrder == k) add_slot(layout, j);
        for (var j = 0; j < cards.Count; j++)
            if (!cards[j].isAdded) add_slot(layout, j);
        layout.remaining_card = new_remaining_count;
        layout.Save();
    }

    void add_slot(LevelConstructSet layout, int j)
    {
        var card = cards[j];
        var t = cards_go[j].transform;
        layout.AddCardData(t.position, t.rotation, card.sortingOrder, card.isFront, card.isAssigned, card.raw_value);
        card.isAdded = true;
    }

    static List<Card> table_cards_in_scene()
    {
        var found = new List<Card>();
        foreach (var go in GameObject.FindGameObjectsWithTag(CardTag))
            if (go.GetComponent<Card>() is { } card) found.Add(card);
        return found;
    }

    /// <summary>Replaces the table by one card per slot, each at once in its place.</summary>
    public void lay_out(IReadOnlyList<CardData> slots)
    {
        destroy_cards();
        create_cards(slots.Count);
        for (var i = 0; i < slots.Count; i++) place_card(cards[i], slots[i]);
    }

    /// <summary>A new table card on the slot, last in the table's order.</summary>
    public Card add_card(CardData slot)
    {
        var go = create_card(slot.isAssigned ? slot.value : card_values[0], slot.position);
        var card = go.GetComponent<Card>()!;
        place_card(card, slot);
        cards.Add(card);
        cards_go.Add(go);
        game.DealToTable(card);
        return card;
    }

    /// <summary>Takes a card off the table for good; it leaves every search and overlap query at once.</summary>
    public void remove_card(Card card)
    {
        cards.Remove(card);
        cards_go.Remove(card.gameObject);
        game.LiftFromTable(card);
        GameObject.Destroy(card.gameObject);
    }

    /// <summary>
    /// The covering pass at once, for a table being edited: every card is first turned down without a
    /// flip, so the pass only turns the uncovered ones up, without animation or sound.
    /// </summary>
    public void check_connections_now()
    {
        foreach (var card in cards) card.turn_off(false);
        foreach (var card in cards.ToArray()) card.CheckOverlaps(true, false);
    }

    /// <summary>The table's cards as slots, in the table's order (what an undo step keeps).</summary>
    public List<CardData> table_slots() =>
        cards.ConvertAll(card => new CardData(card.transform.position, card.transform.rotation, card.sortingOrder, card.isFront,
            card.isAssigned, card.raw_value));
}
