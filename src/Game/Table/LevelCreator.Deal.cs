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

    IEnumerator createGameRoutine()
    {
        // The cards destroyed by CreateGame are gone after this frame, so the search by tag finds only new ones.
        yield return WaitEndOfFrame.Instance;
        if (GCSet.LcSet is not { CardData: { } slots })
        {
            Debug.LogError($"level {GCSet.CurrentLevel} has no layout to deal");
            yield break;
        }
        slots.RemoveAll(slot => !TableSetupRules.OnTable(slot.Position));
        var n = slots.Count;
        CreateCards(n);
        var move = distCardMoveSpeed;
        // A wait holds only its length, so every card of the deal yields the same one.
        var betweenCards = new WaitSeconds(move / 6);
        for (var i = 0; i < Cards.Count && i < n; i++)
        {
            var card = Cards[i];
            var slot = slots[i];
            takeSlot(card, slot);
            Tweens.Move(card.Transform, slot.Position, move).SetEase(Ease.OutBack);
            Tweens.RotateTo(card.Transform, slot.Rotation, move).SetDelay(move * 0.5f);
            card.SetSortingOrders();
            Sound.Play(SoundCues.PutCard);
            yield return betweenCards;
        }
        CreateRemainingCards(n);
    }

    /// <summary>Makes the table cards with provisional values, then collects them for the deal.</summary>
    public void CreateCards(int count)
    {
        // A layout of up to 104 slots deals from the deck taken twice.
        if (CardValues.Count < count) CardValues.AddRange(CardValues.ToArray());
        CardValues.Shuffle(GameHost.Current.SecureRandom);
        manager.DealScore(count);
        Game.ClearTable();
        for (var i = 0; i < count; i++)
        {
            var go = CreateCard(CardValues[i % CardValues.Count], dealOrigin);
            Game.DealToTable(go.GetComponent<Card>()!);
        }
        InitCardValues();
    }

    public GameObject CreateCard(int value, Vector3 position)
    {
        var go = makeCard(CardTemplate, CardsOfParent);
        go.Name = value.ToString(CultureInfo.InvariantCulture);
        go.GetComponent<Card>()!.SetCardValues(value, false);
        go.Transform.Position = position;
        return go;
    }

    /// <summary>A card made from a template and handed this table.</summary>
    GameObject makeCard(ObjectTemplate template, Transform parent)
    {
        var go = template(parent);
        go.GetComponent<Card>()?.Wire(this);
        return go;
    }

    public void CreateCard(Card card, int value) => card.SetCardValues(value, card.IsFront);

    public void DestroyCards()
    {
        foreach (var go in CardsGo) GameObject.Destroy(go);
    }

    /// <summary>A fresh shuffled deck, and the table cards of the scene collected for the final deal.</summary>
    public void InitCardValues()
    {
        CardValues = Levels.CardValues.FullDeck();
        Cards.Clear();
        CardsGo.Clear();
        CardsGo = GameObject.FindGameObjectsWithTag(CardTag);
        foreach (var go in CardsGo)
        {
            if (go.GetComponent<Card>() is not { } card) continue;
            card.ResetValues();
            Cards.Add(card);
        }
        CardValues.Shuffle(GameHost.Current.SecureRandom);
    }

    /// <summary>Deals the final value, face down, to every card without a fixed one; past the deck's end values repeat.</summary>
    public void SetCardValuesAgain()
    {
        if (CardValues.Count == 0) return;
        for (var a = 0; a < Cards.Count; a++)
        {
            var card = Cards[a];
            if (card.IsAssigned) continue;
            var v = a < CardValues.Count ? CardValues[a] : CardValues[GameHost.Current.Random.Range(0, CardValues.Count)];
            card.SetCardValues(v, card.IsFront);
        }
    }
}
