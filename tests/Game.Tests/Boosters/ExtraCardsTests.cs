using Varnholt.Engine.Persistence;
using Varnholt.Game.Services;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Boosters;

[Collection("host")]
public class ExtraCardsTests
{
    /// <summary>Three separate face-up sevens over an opening Ace.</summary>
    static TableFixture Sevens(Action? store = null) =>
        BoosterTable.Playing(Repeat(3, () => Row(20, 101, 107, 207, 307)), store: store);

    static bool FitsASeven(Card c) => c.raw_value is 106 or 108 or 206 or 208 or 306 or 308;

    [Fact]
    public void The_booster_adds_five_cards_exactly_one_of_them_fitting_a_face_up_card()
    {
        var f = Sevens();
        // Plain extra cards come from the deck: make it hold Kings only, which no seven fits.
        f.creator.card_values = [113, 213];
        var before = f.creator.cards_on_remaining.ToList();

        f.creator.get_4cards();
        f.Settle();
        var added = f.creator.cards_on_remaining.Except(before).ToList();
        Assert.Equal(5, added.Count);
        Assert.Single(added, FitsASeven);
        Assert.All(added.Where(c => !FitsASeven(c)), c => Assert.Equal(13, c.number));
        Assert.All(added, c => Assert.True(c.isRemaining && !c.isFront && c.transform.parent == f.creator.remaining_cards_parent));
        Assert.Same(f.EndMarker(), f.creator.cards_on_remaining[^1]);
        Assert.Contains("design Get5Cards", f.events);
        Assert.Equal(0, f.Store(StoreKeys.IngamePu(0)));
        Assert.Equal(GameState.PLAYING, f.manager.state);
    }

    [Fact]
    public void The_stock_s_row_keeps_its_top_in_place_however_cards_are_added_to_it_and_drawn_ones_come_back()
    {
        var f = Sevens(store: () => SettingsStore.SetInt(StoreKeys.IngamePu(0), 9));
        var top = f.NextStockCard.transform.position.X;
        for (var batch = 0; batch < 6; batch++)
        {
            f.TapAndSettle(f.NextStockCard.gameObject);
            // The booster's five land one after another, each taking its place beside cards still in the air.
            f.creator.get_4cards();
            f.Settle();
            f.manager.undo();
            f.Settle();
            Assert.Equal(top, f.NextStockCard.transform.position.X, 2);
        }
        // The row runs away from the collector in the order the stock draws.
        var row = f.creator.cards_on_remaining.Select(c => c.transform.position.X).ToList();
        Assert.Equal(row.OrderByDescending(x => x), row);
    }

    [Fact]
    public void Over_a_stock_of_one_card_an_added_card_goes_first_and_flies_to_that_card()
    {
        var f = Sevens();
        f.DrainStock(leave: 1);
        var last = f.creator.cards_on_remaining[0];
        var place = last.transform.position;

        f.creator.get_card(f.creator.card_template, f.creator.coming_from_transform, false, true, false);
        var added = f.creator.cards_on_remaining[0];
        Assert.Equal(3, f.creator.cards_on_remaining.Count);
        f.FlightSeconds(added);
        Assert.Equal(place.X, added.transform.position.X, 3);
        Assert.Equal(place.Y, added.transform.position.Y, 3);
    }

    [Fact]
    public void With_only_the_end_marker_left_the_five_go_on_top_one_after_another_each_to_the_marker()
    {
        var f = Sevens();
        f.DrainStock();
        var marker = f.EndMarker().transform.position;

        f.creator.get_4cards();
        var made = new List<Card>();
        var landed = new Dictionary<Card, (float x, float y)>();
        Assert.True(f.headless.RunUntil(() =>
        {
            var top = f.creator.cards_on_remaining[0];
            if (!top.isDummy && !made.Contains(top)) made.Add(top);
            foreach (var card in made)
                if (!card.tween.isActive && !landed.ContainsKey(card)) landed[card] = (card.transform.position.X, card.transform.position.Y);
            return landed.Count == 5;
        }, 5));

        Assert.Equal(made.AsEnumerable().Reverse(), f.creator.cards_on_remaining.Take(5));
        Assert.All(landed.Values, p =>
        {
            Assert.Equal(marker.X, p.x, 3);
            Assert.Equal(marker.Y, p.y, 3);
        });
    }

    [Fact]
    public void The_wild_card_button_puts_a_wild_card_on_top_flying_to_the_old_top_card_in_one_and_a_half_card_times()
    {
        var f = Sevens();
        var top = f.NextStockCard;
        var place = top.transform.position;
        var stock = f.creator.cards_on_remaining.Count;

        f.creator.get_wild_card_button();
        var wild = f.NextStockCard;
        Assert.True(wild.isWild && wild.isRemaining);
        Assert.Equal(stock + 1, f.creator.cards_on_remaining.Count);
        Assert.Same(top, f.creator.cards_on_remaining[1]);

        // While it flies both card boosters do nothing and charge nothing.
        f.creator.get_wild_card_button();
        f.creator.get_4cards();
        Assert.Equal(stock + 1, f.creator.cards_on_remaining.Count);
        Assert.Equal(1, f.Store(StoreKeys.IngamePu(0), 1));

        Assert.Equal(1.5 * GameManager.DefaultCardSpeed, f.FlightSeconds(wild), 2);
        Assert.Equal(place.X, wild.transform.position.X, 3);
        Assert.Equal(place.Y, wild.transform.position.Y, 3);
        Assert.Equal(GameState.PLAYING, f.manager.state);
        Assert.Equal(["design WildCard"], f.events.Where(e => e.StartsWith("design", StringComparison.Ordinal)));

        f.Settle();
        f.TapAndSettle(f.NextStockCard.gameObject);
        Assert.Equal(CardRules.Wild, f.manager.current_number);
        f.TapAndSettle(f.TableCard(207).gameObject);
        Assert.True(f.TableCardGone(207));
    }

    [Fact]
    public void A_booster_that_cannot_be_paid_opens_the_shop_and_changes_nothing_else()
    {
        var f = Sevens(() =>
        {
            SettingsStore.SetInt(StoreKeys.IngamePu(1), 0);
            SettingsStore.SetInt(StoreKeys.Coins, 49);
        });
        var stock = f.creator.cards_on_remaining.ToList();

        f.creator.get_wild_card_button();
        Assert.True(f.creator.shop_panel is { activeSelf: true });
        Assert.Equal(stock, f.creator.cards_on_remaining);
        Assert.Equal(49, f.Store(StoreKeys.Coins));
        Assert.Equal(GameState.PLAYING, f.manager.state);
        Assert.DoesNotContain("design WildCard", f.events);
        Assert.Equal("<sprite=0> 50", f.Quota(1).price_text.text);
    }
}
