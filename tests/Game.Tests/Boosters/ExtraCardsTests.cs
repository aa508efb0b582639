/*
 * Tests the two card boosters, one adding five cards to the stock and the other a wild card, on a
 * full game scene. Most tests start from three face-up sevens, press a booster, let the flights
 * settle or time them, and then compare the stock list and card positions. In that list index 0 is
 * the next card to draw and the last entry is the end marker, which is never drawn.
 */
using Varnholt.Engine.Persistence;
using Varnholt.Game.Profile;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Boosters;

[Collection("host")]
public class ExtraCardsTests
{
    /// <summary>Three separate face-up sevens over an opening Ace.</summary>
    static TableFixture sevens(Action? store = null) =>
        BoosterTable.Playing(Repeat(3, () => Row(20, 101, 107, 207, 307)), store: store);

    /// <summary>
    /// The table's sevens are of suits 1 to 3, so these are their neighbours of the same suit, one
    /// rank down or up.
    /// </summary>
    static bool fitsASeven(Card c) => c.RawValue is 106 or 108 or 206 or 208 or 306 or 308;

    [Fact]
    public void The_booster_adds_five_cards_exactly_one_of_them_fitting_a_face_up_card()
    {
        var f = sevens();
        // Plain extra cards come from the deck: make it hold Kings only, which no seven fits.
        f.Creator.CardValues = [113, 213];
        // A copy, so that the cards the booster adds can be told apart from those already in the
        // stock.
        var before = f.Creator.CardsOnRemaining.ToList();

        f.Creator.Get4cards();
        f.Settle();
        var added = f.Creator.CardsOnRemaining.Except(before).ToList();
        Assert.Equal(5, added.Count);
        Assert.Single(added, fitsASeven);
        Assert.All(added.Where(c => !fitsASeven(c)), c => Assert.Equal(13, c.Number));
        Assert.All(added, c => Assert.True(c.IsRemaining && !c.IsFront && c.Transform.Parent == f.Creator.RemainingCardsParent));
        Assert.Same(f.EndMarker(), f.Creator.CardsOnRemaining[^1]);
        Assert.Contains("design Get5Cards", f.Events);
        // The booster's single use has been spent.
        Assert.Equal(0, f.Store(StoreKeys.IngamePu(0)));
        Assert.Equal(GameState.Playing, f.Manager.State);
    }

    [Fact]
    public void The_stock_s_row_keeps_its_top_in_place_however_cards_are_added_to_it_and_drawn_ones_come_back()
    {
        // Enough uses for the six batches below, so none of them ends in the shop.
        var f = sevens(store: () => SettingsStore.SetInt(StoreKeys.IngamePu(0), 9));
        var top = f.NextStockCard.Transform.Position.X;
        // Each pass draws a card, adds five and then undoes, so the row both grows and takes cards
        // back. The top has to return to the same X each time, or the error would build up over
        // the batches.
        for (var batch = 0; batch < 6; batch++)
        {
            f.TapAndSettle(f.NextStockCard.GameObject);
            // The booster's five land one after another, each taking its place beside cards still in the air.
            f.Creator.Get4cards();
            f.Settle();
            f.Manager.Undo();
            f.Settle();
            Assert.Equal(top, f.NextStockCard.Transform.Position.X, 2);
        }
        // The row runs away from the collector in the order the stock draws.
        var row = f.Creator.CardsOnRemaining.Select(c => c.Transform.Position.X).ToList();
        Assert.Equal(row.OrderByDescending(x => x), row);
    }

    [Fact]
    public void Over_a_stock_of_one_card_an_added_card_goes_first_and_flies_to_that_card()
    {
        var f = sevens();
        // Leaves one real card above the end marker, so adding one makes three.
        f.DrainStock(leave: 1);
        var last = f.Creator.CardsOnRemaining[0];
        var place = last.Transform.Position;

        f.Creator.GetCard(f.Creator.CardTemplate, f.Creator.ComingFromTransform, false, true, false);
        var added = f.Creator.CardsOnRemaining[0];
        Assert.Equal(3, f.Creator.CardsOnRemaining.Count);
        f.FlightSeconds(added);
        Assert.Equal(place.X, added.Transform.Position.X, 3);
        Assert.Equal(place.Y, added.Transform.Position.Y, 3);
    }

    [Fact]
    public void With_only_the_end_marker_left_the_five_go_on_top_one_after_another_each_to_the_marker()
    {
        var f = sevens();
        f.DrainStock();
        var marker = f.EndMarker().Transform.Position;

        f.Creator.Get4cards();
        var made = new List<Card>();
        var landed = new Dictionary<Card, (float x, float y)>();
        // The check runs as the host steps, noting each new top card as it appears and its
        // position as soon as its flight ends. Reading positions only at the end would miss where
        // each card landed, since later arrivals may move the row.
        Assert.True(f.Headless.RunUntil(() =>
        {
            var top = f.Creator.CardsOnRemaining[0];
            if (!top.IsDummy && !made.Contains(top)) made.Add(top);
            foreach (var card in made)
                if (!card.Tween.IsActive && !landed.ContainsKey(card)) landed[card] = (card.Transform.Position.X, card.Transform.Position.Y);
            return landed.Count == 5;
        }, 5));

        // Each new card goes on top, so the last one made is first in the stock.
        Assert.Equal(made.AsEnumerable().Reverse(), f.Creator.CardsOnRemaining.Take(5));
        Assert.All(landed.Values, p =>
        {
            Assert.Equal(marker.X, p.x, 3);
            Assert.Equal(marker.Y, p.y, 3);
        });
    }

    [Fact]
    public void The_wild_card_button_puts_a_wild_card_on_top_flying_to_the_old_top_card_in_one_and_a_half_card_times()
    {
        var f = sevens();
        var top = f.NextStockCard;
        var place = top.Transform.Position;
        var stock = f.Creator.CardsOnRemaining.Count;

        f.Creator.GetWildCardButton();
        var wild = f.NextStockCard;
        Assert.True(wild.IsWild && wild.IsRemaining);
        Assert.Equal(stock + 1, f.Creator.CardsOnRemaining.Count);
        Assert.Same(top, f.Creator.CardsOnRemaining[1]);

        // While it flies both card boosters do nothing and charge nothing.
        f.Creator.GetWildCardButton();
        f.Creator.Get4cards();
        Assert.Equal(stock + 1, f.Creator.CardsOnRemaining.Count);
        // The fallback of 1 stands for an unspent use, so the blocked press took nothing.
        Assert.Equal(1, f.Store(StoreKeys.IngamePu(0), 1));

        Assert.Equal(1.5 * GameManager.DefaultCardSpeed, f.FlightSeconds(wild), 2);
        Assert.Equal(place.X, wild.Transform.Position.X, 3);
        Assert.Equal(place.Y, wild.Transform.Position.Y, 3);
        Assert.Equal(GameState.Playing, f.Manager.State);
        // Three presses were made but only the first took effect, so there is a single design
        // event.
        Assert.Equal(["design WildCard"], f.Events.Where(e => e.StartsWith("design", StringComparison.Ordinal)));

        f.Settle();
        f.TapAndSettle(f.NextStockCard.GameObject);
        // Once drawn, the wild card becomes the current card, and the seven can then be played on
        // it.
        Assert.Equal(CardRules.Wild, f.Manager.CurrentNumber);
        f.TapAndSettle(f.TableCard(207).GameObject);
        Assert.True(f.TableCardGone(207));
    }

    [Fact]
    public void A_booster_that_cannot_be_paid_opens_the_shop_and_changes_nothing_else()
    {
        // No uses left and 49 coins, one short of the price of 50 shown on the button, so neither
        // way of paying works.
        var f = sevens(() =>
        {
            SettingsStore.SetInt(StoreKeys.IngamePu(1), 0);
            SettingsStore.SetInt(StoreKeys.Coins, 49);
        });
        var stock = f.Creator.CardsOnRemaining.ToList();

        f.Creator.GetWildCardButton();
        Assert.True(f.Creator.ShopPanel is { ActiveSelf: true });
        Assert.Equal(stock, f.Creator.CardsOnRemaining);
        Assert.Equal(49, f.Store(StoreKeys.Coins));
        Assert.Equal(GameState.Playing, f.Manager.State);
        Assert.DoesNotContain("design WildCard", f.Events);
        Assert.Equal("<sprite=0> 50", f.Quota(1).PriceText.Text);
    }
}
