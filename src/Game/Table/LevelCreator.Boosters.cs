using System.Numerics;
using System.Collections;
using Varnholt.Engine.Core;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Boosters;
using Varnholt.Game.Services.Analytics;

namespace Varnholt.Game.Table;

/// <summary>
/// Cards added to the stock during play: the extra-cards booster's five (one made to fit the table),
/// the streak rewards' cards, and wild cards by booster button, power-up and streak. Each flies from
/// its start point into the stock, which then lays itself out again.
/// </summary>
public sealed partial class LevelCreator
{
    public const int ExtraCardsQuota = 0;
    public const int WildCardQuota = 1;

    public ObjectTemplate WildCardTemplate = null!;
    /// <summary>Where the extra-cards booster's cards start: at its button.</summary>
    public Transform ComingFromTransform = null!;
    /// <summary>Parent under which a new wild card is made.</summary>
    public Transform WildcardTransform = null!;
    /// <summary>Where a new wild card starts its flight: at the wild-card button.</summary>
    public Transform WildcardStartTransform = null!;

    static IRandomSource random => GameHost.Current.Random;

    /// <summary>
    /// Makes one card and flies it into the stock: on top, or at a random place before the last ordinary
    /// card. A fitting card takes the value that a random face-up table card can be played on.
    /// </summary>
    public void GetCard(ObjectTemplate template, Transform startTransform, bool isWild, bool isRandom, bool isCheating)
    {
        CloseEndGame();
        CloseMoreCards();

        Card card;
        if (isWild)
        {
            var go = makeCard(template, WildcardTransform);
            go.Transform.SetParent(null);
            go.Transform.Position = startTransform.Position;
            card = go.GetComponent<Card>()!;
        }
        else
        {
            var go = CreateCard(isCheating ? fittingValue() : CardValues[random.Range(0, CardValues.Count)], startTransform.Position);
            // A stock card is never taken for a table card.
            go.Tag = UntaggedTag;
            card = go.GetComponent<Card>()!;
        }
        var p = isRandom ? random.Range(0, ExtraCardRules.PlaceBound(CardsOnRemaining.Count)) : 0;
        Game.AddToStock(card, p);
        renumberStock();
        var target = isRandom ? slotOf(p) : CardsOnRemaining[^1].Transform.Position;
        var sibling = isRandom ? p : 0;
        flyIntoStock(card, Tweens.Move(card.Transform, target, 2 * manager.CardSpeed).SetEase(Ease.Linear), sibling);
    }

    /// <summary>Where stock entry <paramref name="p"/> belongs in the world.</summary>
    Vector3 slotOf(int p) => RemainingCardsParent.Position + stockRowStart + RemainingCardsGridlayout.Offset * p;

    /// <summary>A card one rank next to a random face-up table card, of its suit; a random deck value when none is face up.</summary>
    int fittingValue()
    {
        if (!CardsOnTable.Any(c => c.IsFront)) return CardValues[random.Range(0, CardValues.Count)];
        var front = GetFrontCardOnTable();
        var s = random.Range(0, 4);
        var d = random.Range(0, 2);
        return ExtraCardRules.FittingValue(front, s, d);
    }

    IEnumerator getterCards(int count, bool isWild, bool isCheating)
    {
        var cheatNumber = 0;
        if (isCheating) cheatNumber = random.Range(0, count);
        var isRandomNeeded = CardsOnRemaining.Count > 1;
        if (isWild)
        {
            for (var i = 0; i < count; i++)
            {
                getWildCard();
                yield return new WaitSeconds(0.5);
            }
            yield break;
        }
        for (var c = count; c >= 1; c--)
        {
            GetCard(CardTemplate, ComingFromTransform, false, isRandomNeeded, isCheating && c == cheatNumber + 1);
            yield return new WaitSeconds(0.001);
        }
    }

    /// <summary>The extra-cards booster: five cards, exactly one of them fitting.</summary>
    public void Get4cards() => Game.Request(TableRequest.ExtraCards, () =>
    {
        if (!manager.Quotas[ExtraCardsQuota].Use()) return;
        analytics.SendDesignEvent(AnalyticsEvents.Get5Cards);
        StartRoutine(getterCards(ExtraCardRules.BoosterBatch, false, true));
    });

    /// <summary>A wild card at a random place in the stock (the third power-up's three).</summary>
    void getWildCard()
    {
        CloseEndGame();
        CloseMoreCards();
        var card = makeWildCard();
        var p = CardsOnRemaining.Count > 1 ? random.Range(0, ExtraCardRules.PlaceBound(CardsOnRemaining.Count)) : 0;
        Game.AddToStock(card, p);
        renumberStock();
        var target = p > 0 ? CardsOnRemaining[p - 1] : CardsOnRemaining[1];
        flyIntoStock(card, Tweens.Move(card.Transform, target.Transform.Position, manager.CardSpeed), p);
    }

    /// <summary>The wild-card booster: a wild card on top of the stock, drawn next.</summary>
    public void GetWildCardButton() => Game.Request(TableRequest.WildCard, () =>
    {
        if (!manager.Quotas[WildCardQuota].Use()) return;
        analytics.SendDesignEvent(AnalyticsEvents.WildCard);
        CloseEndGame();
        CloseMoreCards();
        var card = makeWildCard();
        Game.AddToStock(card, 0);
        renumberStock();
        flyIntoStock(card, Tweens.Move(card.Transform, CardsOnRemaining[1].Transform.Position, 1.5f * manager.CardSpeed)
            .SetEase(Ease.Linear), 0);
    });

    public void Add3WildCards() => StartRoutine(getterCards(3, true, false));

    Card makeWildCard()
    {
        var go = makeCard(WildCardTemplate, WildcardTransform);
        go.Transform.Position = WildcardStartTransform.Position;
        return go.GetComponent<Card>()!;
    }

    /// <summary>Entry i of the stock is drawn over every entry after it.</summary>
    void renumberStock()
    {
        var n = CardsOnRemaining.Count;
        for (var i = 0; i < n; i++)
        {
            CardsOnRemaining[i].SortingOrder = n - i;
            CardsOnRemaining[i].SetSortingOrders();
        }
    }

    /// <summary>The card flies to its place; once it lands it joins the stock's children where it is in the list.</summary>
    void flyIntoStock(Card card, Tween move, int sibling)
    {
        Flight? flight = null;
        card.Tween = move.OnComplete(() =>
        {
            card.Transform.SetParent(RemainingCardsParent);
            card.Transform.SetSiblingIndex(sibling);
            SetRemainingCardsAgain();
            Game.Landed(flight!);
        });
        flight = Game.Fly(FlightKind.IntoStock, card.Tween);
    }

    /// <summary>The stock fans out again, with the new card in it, from the next frame on.</summary>
    public void SetRemainingCardsAgain()
    {
        CardOpeningTimeGap = 0;
        StartRoutine(layOutStockAgain());
    }

    IEnumerator layOutStockAgain()
    {
        yield return null;
        CardOpeningTimeGap = 0;
        RemainingCardsGridlayout.GetCardTransforms();
        RemainingCardsGridlayout.SetPositions(false, stockRowStart);
        RemainingCardsGridlayout.SetRotations();
    }
}
