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

    public ObjectTemplate wild_card_template = null!;
    /// <summary>Where the extra-cards booster's cards start: at its button.</summary>
    public Transform coming_from_transform = null!;
    /// <summary>Parent under which a new wild card is made.</summary>
    public Transform wildcard_transform = null!;
    /// <summary>Where a new wild card starts its flight: at the wild-card button.</summary>
    public Transform wildcard_start_transform = null!;

    static IRandomSource random => GameHost.Current.random;

    /// <summary>
    /// Makes one card and flies it into the stock: on top, or at a random place before the last ordinary
    /// card. A fitting card takes the value that a random face-up table card can be played on.
    /// </summary>
    public void get_card(ObjectTemplate template, Transform start_transform, bool isWild, bool isRandom, bool isCheating)
    {
        if (GameManager.instance is not { } manager) return;
        close_end_game();
        close_more_cards();

        Card card;
        if (isWild)
        {
            var go = template(wildcard_transform);
            go.transform.SetParent(null);
            go.transform.position = start_transform.position;
            card = go.GetComponent<Card>()!;
        }
        else
        {
            var go = create_card(isCheating ? fitting_value() : card_values[random.Range(0, card_values.Count)], start_transform.position);
            // A stock card is never taken for a table card.
            go.tag = UntaggedTag;
            card = go.GetComponent<Card>()!;
        }
        var p = isRandom ? random.Range(0, ExtraCardRules.PlaceBound(cards_on_remaining.Count)) : 0;
        game.AddToStock(card, p);
        renumber_stock();
        var target = isRandom ? slot_of(p) : cards_on_remaining[^1].transform.position;
        var sibling = isRandom ? p : 0;
        fly_into_stock(card, Tweens.Move(card.transform, target, 2 * manager.card_speed).SetEase(Ease.Linear), sibling);
    }

    /// <summary>Where stock entry <paramref name="p"/> belongs in the world.</summary>
    Vector3 slot_of(int p) => remaining_cards_parent.position + stock_row_start + remaining_cards_gridlayout.offset * p;

    /// <summary>A card one rank next to a random face-up table card, of its suit; a random deck value when none is face up.</summary>
    int fitting_value()
    {
        if (!cards_on_table.Any(c => c.isFront)) return card_values[random.Range(0, card_values.Count)];
        var front = get_front_card_on_table();
        var s = random.Range(0, 4);
        var d = random.Range(0, 2);
        return ExtraCardRules.FittingValue(front, s, d);
    }

    IEnumerator getter_cards(int count, bool isWild, bool isCheating)
    {
        var cheat_number = 0;
        if (isCheating) cheat_number = random.Range(0, count);
        var isRandomNeeded = cards_on_remaining.Count > 1;
        if (isWild)
        {
            for (var i = 0; i < count; i++)
            {
                get_wild_card();
                yield return new WaitSeconds(0.5);
            }
            yield break;
        }
        for (var c = count; c >= 1; c--)
        {
            get_card(card_template, coming_from_transform, false, isRandomNeeded, isCheating && c == cheat_number + 1);
            yield return new WaitSeconds(0.001);
        }
    }

    /// <summary>The extra-cards booster: five cards, exactly one of them fitting.</summary>
    public void get_4cards() => game.Request(TableRequest.ExtraCards, () =>
    {
        if (GameManager.instance is not { } manager || !manager.quotas[ExtraCardsQuota].use()) return;
        Platform.analytics.SendDesignEvent(AnalyticsEvents.Get5Cards);
        StartRoutine(getter_cards(ExtraCardRules.BoosterBatch, false, true));
    });

    /// <summary>A wild card at a random place in the stock (the third power-up's three).</summary>
    void get_wild_card()
    {
        close_end_game();
        close_more_cards();
        if (GameManager.instance is not { } manager) return;
        var card = make_wild_card();
        var p = cards_on_remaining.Count > 1 ? random.Range(0, ExtraCardRules.PlaceBound(cards_on_remaining.Count)) : 0;
        game.AddToStock(card, p);
        renumber_stock();
        var target = p > 0 ? cards_on_remaining[p - 1] : cards_on_remaining[1];
        fly_into_stock(card, Tweens.Move(card.transform, target.transform.position, manager.card_speed), p);
    }

    /// <summary>The wild-card booster: a wild card on top of the stock, drawn next.</summary>
    public void get_wild_card_button() => game.Request(TableRequest.WildCard, () =>
    {
        if (GameManager.instance is not { } manager || !manager.quotas[WildCardQuota].use()) return;
        Platform.analytics.SendDesignEvent(AnalyticsEvents.WildCard);
        close_end_game();
        close_more_cards();
        var card = make_wild_card();
        game.AddToStock(card, 0);
        renumber_stock();
        fly_into_stock(card, Tweens.Move(card.transform, cards_on_remaining[1].transform.position, 1.5f * manager.card_speed)
            .SetEase(Ease.Linear), 0);
    });

    public void add_3_wild_cards() => StartRoutine(getter_cards(3, true, false));

    Card make_wild_card()
    {
        var go = wild_card_template(wildcard_transform);
        go.transform.position = wildcard_start_transform.position;
        return go.GetComponent<Card>()!;
    }

    /// <summary>Entry i of the stock is drawn over every entry after it.</summary>
    void renumber_stock()
    {
        var n = cards_on_remaining.Count;
        for (var i = 0; i < n; i++)
        {
            cards_on_remaining[i].sortingOrder = n - i;
            cards_on_remaining[i].SetSortingOrders();
        }
    }

    /// <summary>The card flies to its place; once it lands it joins the stock's children where it is in the list.</summary>
    void fly_into_stock(Card card, Tween move, int sibling)
    {
        Flight? flight = null;
        card.tween = move.OnComplete(() =>
        {
            card.transform.SetParent(remaining_cards_parent);
            card.transform.SetSiblingIndex(sibling);
            set_remaining_cards_again();
            game.Landed(flight!);
        });
        flight = game.Fly(FlightKind.IntoStock, card.tween);
    }

    /// <summary>The stock fans out again, with the new card in it, from the next frame on.</summary>
    public void set_remaining_cards_again()
    {
        card_opening_time_gap = 0;
        StartRoutine(lay_out_stock_again());
    }

    IEnumerator lay_out_stock_again()
    {
        yield return null;
        card_opening_time_gap = 0;
        remaining_cards_gridlayout.get_card_transforms();
        remaining_cards_gridlayout.set_positions(false, stock_row_start);
        remaining_cards_gridlayout.set_rotations();
    }
}
