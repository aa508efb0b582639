/*
 * Checks the rules of a single move: what fits, where a played or drawn card lands, what points,
 * coins and stars it brings, and when taps are ignored. The tests mostly start from table, a row
 * of separate face-up cards over a 7, and tap through the headless host until the motion settles.
 * Manager.Stack serves as the record of moves; it holds one entry for the opening card and one
 * more for each play or draw. Some tests set CurrentNumber or TotalPoint directly to reach a case
 * without playing up to it.
 */
using System.Numerics;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Profile;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Table;

[Collection("host")]
public class PlayTests
{
    /// <summary>Five separate cards over an opening 7: 6, 5 and 4 play down in a row; 10 and 8 wait.</summary>
    static TableFixture table(int maxLevel = 2) =>
        TableFixture.Playing(Repeat(3, () => Row(20, 107, 106, 205, 304, 310, 408)), maxLevel);

    [Fact]
    public void Consecutive_plays_earn_10_20_30_points_and_half_as_many_coins_until_a_draw()
    {
        var f = table();
        var coins = f.Store(StoreKeys.Coins, 5000);
        int[] expected = [10, 20, 30];
        var earned = 0f;
        for (var i = 0; i < 3; i++)
        {
            // Adding 99 raises the hundreds by one and lowers the rank by one: 106, 205, 304.
            var card = f.TableCard(106 + 99 * i);
            f.TapAndSettle(card.GameObject);
            earned += expected[i];
            Assert.True(card.IsCollected && card.CoinCollected);
            Assert.Equal(earned, f.Manager.EarnedPoint);
            Assert.Equal(6 - i, f.Manager.CurrentNumber);
            Assert.Equal(i + 1, f.Manager.StrikeCount);
        }
        // Half of 10, 20 and 30 points is 5 + 10 + 15 = 30 coins.
        Assert.Equal(coins + 30, f.Store(StoreKeys.Coins));
        Assert.Equal(30, f.Manager.NewCoins);
        Assert.Equal(CoinText.WithIcon(coins + 30), f.Manager.CoinText!.Text);
        // The opening card's entry and three plays.
        Assert.Equal(4, f.Manager.Stack.Count);

        // A draw ends the run, so the next play would start again from the lowest points.
        f.TapAndSettle(f.NextStockCard.GameObject);
        Assert.Equal(0, f.Manager.StrikeCount);
    }

    [Fact]
    public void A_played_card_lands_on_the_collector_over_the_card_it_covers()
    {
        var f = table();
        // Taken before the play, since CurrentCardGo names the six afterwards.
        var opening = f.Manager.CurrentCardGo!.GetComponent<Card>()!;
        var card = f.TableCard(106);
        f.TapAndSettle(card.GameObject);
        Assert.Same(card.GameObject, f.Manager.CurrentCardGo);
        Assert.Equal(f.Manager.CollectorTransform.Position.X, card.Transform.Position.X, 3);
        Assert.Equal(f.Manager.CollectorTransform.Position.Y, card.Transform.Position.Y, 3);
        Assert.Equal(f.Manager.CurrentCollectorSortingOrder, card.SortingOrder);
        // The covered card is kept on CurrentCardStack but switched off.
        Assert.True(opening.IsDummy);
        Assert.False(opening.GameObject.ActiveSelf);
        Assert.Same(opening, f.Manager.CurrentCardStack.Peek());
        Assert.DoesNotContain(card, f.Creator.CardsOnTable);
        Assert.Contains("pop", f.Cues);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(35f)]
    [InlineData(180f)]
    public void A_card_turned_on_the_table_lands_upright_on_the_collector(float turn)
    {
        // The last argument of the six's slot is its turn on the table in degrees.
        var f = TableFixture.Playing(Repeat(3, () => Of(20, 107, Slot(-4, 0, 0, 106, turn), Slot(4, 0, 1, 310))), 2);
        var card = f.TableCard(106);
        f.TapAndSettle(card.GameObject);
        Assert.Same(card.GameObject, f.Manager.CurrentCardGo);
        // Turning the X axis by the card's rotation gives (1, 0) for an upright card. Comparing
        // directions avoids angles that differ by a full turn, and X has to be checked too because
        // a half turn gives (-1, 0), whose Y is also 0.
        var angle = Vector3.Transform(Vector3.UnitX, card.Transform.Rotation);
        Assert.Equal(1f, angle.X, 3);
        Assert.Equal(0f, angle.Y, 3);
    }

    [Fact]
    public void A_card_that_does_not_fit_shakes_and_stays()
    {
        var f = table();
        var ten = f.TableCard(310);
        // Dealing may have left cues in the list, and the check below wants the one sound of the
        // refused tap and nothing else.
        f.Cues.Clear();
        f.TapAndSettle(ten.GameObject);
        Assert.Equal(["oopsie"], f.Cues);
        Assert.False(ten.IsCollected);
        Assert.Single(f.Manager.Stack);
        Assert.Equal(0f, f.Manager.EarnedPoint);
    }

    [Fact]
    public void Everything_face_up_fits_a_wild_current_card()
    {
        var f = table();
        f.Manager.CurrentNumber = CardRules.Wild;
        f.TapAndSettle(f.TableCard(310).GameObject);
        // The wild state lasts for one play: the ten's own number replaces it.
        Assert.Equal(10, f.Manager.CurrentNumber);
        Assert.True(f.TableCardGone(310));
    }

    [Fact]
    public void A_draw_puts_the_next_stock_card_face_up_on_the_collector()
    {
        var f = table();
        var next = f.NextStockCard;
        var left = f.Creator.CardsOnRemaining.Count;
        // Tapping any card of the stock draws the next one, so a card further along is tapped on
        // purpose and the check is made against next.
        f.TapAndSettle(f.Creator.CardsOnRemaining[5].GameObject);
        Assert.Same(next.GameObject, f.Manager.CurrentCardGo);
        Assert.True(next.IsFront && next.IsCollected && !next.IsRemaining);
        Assert.Equal(next.Number, f.Manager.CurrentNumber);
        Assert.Equal(left - 1, f.Creator.CardsOnRemaining.Count);
        Assert.Equal(2, f.Manager.Stack.Count);
        // The move on the stack remembers that the card came from the stock, while the card itself
        // is no longer marked so.
        Assert.True(f.Manager.Stack.Peek().IsRemaining);
        Assert.Same(f.Creator.CollectorSetParent, next.Transform.Parent);
    }

    [Fact]
    public void A_face_down_card_does_nothing_when_tapped()
    {
        var f = TableFixture.Playing(Repeat(3, () => Of(20, 107, Slot(0, 0, 0, 106), Slot(0, 1, 1, 112))));
        // A six would fit the open 7, so lying face down under the queen is what must stop it.
        var covered = f.TableCard(106);
        Assert.False(covered.IsFront);
        f.Cues.Clear();
        // The handler is called directly because the queen lies over the card.
        covered.OnPointerDown();
        f.Settle();
        Assert.Empty(f.Cues);
        Assert.False(covered.IsCollected);
    }

    [Fact]
    public void Stars_light_at_four_seven_and_above_ninety_nine_hundredths_with_one_blink_each()
    {
        var f = table();
        // With 200 as the full bar, 10 points fill 0.05 of it, so the thresholds can be hit
        // exactly.
        f.Manager.TotalPoint = 200;
        f.Cues.Clear();
        // Fills 0.05, 0.15, 0.3, 0.35, 0.45, 0.7, 0.99 (still two), 0.995, 1.0, 1.05.
        int[] points = [10, 20, 30, 10, 20, 50, 58, 1, 1, 10];
        // The running sums are 10, 30, 60, 70, 90, 140, 198, 199, 200 and 210. At 140 the fill is
        // exactly 0.7 and counts, while 198 gives exactly 0.99 and does not yet.
        int[] stars = [0, 0, 0, 0, 1, 2, 2, 3, 3, 3];
        for (var i = 0; i < points.Length; i++)
        {
            // Passing true marks the coins as already collected, so just the bar and the stars
            // change.
            f.Manager.AddCheckBar(points[i], true);
            Assert.Equal(stars[i], f.Manager.StarCount);
        }
        Assert.Equal(3, f.Cues.Count(c => c == "star_blink"));
        Assert.All(f.Manager.StarsGo, s => Assert.True(s.ActiveSelf));
    }

    [Fact]
    public void A_jump_past_every_threshold_lights_all_stars_with_one_blink()
    {
        var f = table();
        f.Manager.TotalPoint = 200;
        // A fill of 0.3 lights no star. The next 180 points take the sum to 240, a fill of 1.2,
        // past all three thresholds in one call.
        f.Manager.AddCheckBar(60, true);
        f.Cues.Clear();
        f.Manager.AddCheckBar(180, true);
        Assert.Equal(3, f.Manager.StarCount);
        Assert.Equal(["star_blink"], f.Cues);
    }

    [Theory]
    [InlineData(15, false, 7)]
    [InlineData(10, false, 5)]
    [InlineData(10, true, 0)]
    public void Points_pay_half_in_coins_unless_the_card_s_coins_were_collected(int points, bool collected, int coins)
    {
        var f = table();
        var before = f.Store(StoreKeys.Coins, 5000);
        // Halving rounds down, so 15 points pay 7 coins.
        f.Manager.AddCheckBar(points, collected);
        Assert.Equal(before + coins, f.Store(StoreKeys.Coins, 5000));
        Assert.Equal(coins, f.Manager.NewCoins);
    }

    [Fact]
    public void The_coin_counter_shows_the_default_balance_for_a_new_player()
    {
        var f = table();
        Assert.Equal("<sprite=0> 5,000", f.Manager.CoinText!.Text);
    }

    [Fact]
    public void Taps_act_only_while_playing()
    {
        // Built with the constructor and not with Playing, so that the states before play can be
        // caught one after another.
        var f = new TableFixture(Repeat(3, () => Row(20, 107, 106, 108)));
        Assert.True(f.Headless.RunUntil(() => f.Creator.CardsOnTable.Count == 2 && f.Creator.CardsOnRemaining.Count > 0));
        Assert.Equal(GameState.DisableTouch, f.Manager.State);
        f.Headless.Tap(f.Creator.CardsOnRemaining[0].GameObject);
        f.Headless.Step(3);
        // The opening card has not been recorded yet, so the stack is empty here and holds one
        // entry from the next stage on.
        Assert.Empty(f.Manager.Stack);

        Assert.True(f.Headless.RunUntil(() => f.Manager.State == GameState.Initialization));
        var six = f.TableCard(106);
        // The six is turned face up by hand, so the state of the game is what refuses the tap and
        // not a card that is still face down.
        six.TurnOn(false, false);
        six.OnPointerDown();
        f.NextStockCard.OnPointerDown();
        Assert.False(six.IsCollected);
        Assert.Single(f.Manager.Stack);

        Assert.True(f.Headless.RunUntil(() => f.Manager.State == GameState.Playing));
        f.Creator.EndGame();
        // The eight fits the open 7 and would play if the game had not ended.
        f.TableCard(108).OnPointerDown();
        f.NextStockCard.OnPointerDown();
        Assert.Single(f.Manager.Stack);
    }

    [Fact]
    public void The_first_level_shows_the_tap_hint_until_the_first_play()
    {
        var f = TableFixture.Playing(Repeat(3, () => Row(20, 107, 106, 108)), maxLevel: 1);
        Assert.True(f.Creator.TapCardGo!.ActiveSelf);
        f.TapAndSettle(f.TableCard(106).GameObject);
        Assert.False(f.Creator.TapCardGo.ActiveSelf);
    }
}
