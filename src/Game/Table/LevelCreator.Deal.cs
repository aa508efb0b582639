using System.Collections;
using System.Globalization;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Levels;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Table;

public sealed partial class LevelCreator
{
    /// <summary>The tag of table cards; stock cards drop it so the deal's search never takes them for table cards.</summary>
    public const string CardTag = "Card";
    public const string UntaggedTag = "Untagged";

    /// <summary>Where new cards appear before they fly to their place: above the table.</summary>
    static readonly Vector3 dealOrigin = new(0, 10, 0);

    IEnumerator CreateGame_routine()
    {
        // The cards destroyed by CreateGame are gone after this frame, so the search by tag finds only new ones.
        yield return WaitEndOfFrame.instance;
        if (GCSet.LcSet is not { cardData: { } slots })
        {
            Debug.LogError($"level {GameConstructSet.CurrentLevel} has no layout to deal");
            yield break;
        }
        slots.RemoveAll(slot => !TableSetupRules.OnTable(slot.position));
        var n = slots.Count;
        create_cards(n);
        var move = dist_card_move_speed;
        // A wait holds only its length, so every card of the deal yields the same one.
        var betweenCards = new WaitSeconds(move / 6);
        for (var i = 0; i < cards.Count && i < n; i++)
        {
            var card = cards[i];
            var slot = slots[i];
            card.sortingOrder = slot.sortingOrder;
            if (slot.isAssigned)
            {
                card.set_card_values(slot.value, slot.isFront);
                card.isAssigned = true;
                card_values.Remove(slot.value);
            }
            else card.isFront = slot.isFront;
            Tweens.Move(card.transform, slot.position, move).SetEase(Ease.OutBack);
            Tweens.RotateTo(card.transform, slot.rotation, move).SetDelay(move * 0.5f);
            card.SetSortingOrders();
            Platform.sound.Play(SoundCues.PutCard);
            yield return betweenCards;
        }
        create_remaining_cards(n);
    }

    /// <summary>Makes the table cards with provisional values, then collects them for the deal.</summary>
    public void create_cards(int count)
    {
        // A layout of up to 104 slots deals from the deck taken twice.
        if (card_values.Count < count) card_values.AddRange(card_values.ToArray());
        card_values.Shuffle(GameHost.Current.secureRandom);
        GameManager.instance?.DealScore(count);
        game.ClearTable();
        for (var i = 0; i < count; i++)
        {
            var go = create_card(card_values[i % card_values.Count], dealOrigin);
            game.DealToTable(go.GetComponent<Card>()!);
        }
        InitCardValues();
    }

    public GameObject create_card(int value, Vector3 position)
    {
        var go = card_template(cards_of_parent);
        go.name = value.ToString(CultureInfo.InvariantCulture);
        go.GetComponent<Card>()!.set_card_values(value, false);
        go.transform.position = position;
        return go;
    }

    public void create_card(Card card, int value) => card.set_card_values(value, card.isFront);

    public void destroy_cards()
    {
        foreach (var go in cards_go) GameObject.Destroy(go);
    }

    /// <summary>A fresh shuffled deck, and the table cards of the scene collected for the final deal.</summary>
    public void InitCardValues()
    {
        card_values = CardValues.FullDeck();
        cards.Clear();
        cards_go.Clear();
        cards_go = GameObject.FindGameObjectsWithTag(CardTag);
        foreach (var go in cards_go)
        {
            if (go.GetComponent<Card>() is not { } card) continue;
            card.reset_values();
            cards.Add(card);
        }
        card_values.Shuffle(GameHost.Current.secureRandom);
    }

    /// <summary>Deals the final value, face down, to every card without a fixed one; past the deck's end values repeat.</summary>
    public void set_card_values_again()
    {
        if (card_values.Count == 0) return;
        for (var a = 0; a < cards.Count; a++)
        {
            var card = cards[a];
            if (card.isAssigned) continue;
            var v = a < card_values.Count ? card_values[a] : card_values[GameHost.Current.random.Range(0, card_values.Count)];
            card.set_card_values(v, card.isFront);
        }
    }
}
