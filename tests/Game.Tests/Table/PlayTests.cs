using Varnholt.Engine.Persistence;
using Varnholt.Game.Services;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Table;

[Collection("host")]
public class PlayTests
{
    /// <summary>Five separate cards over an opening 7: 6, 5 and 4 play down in a row; 10 and 8 wait.</summary>
    static TableFixture Table(int maxLevel = 2) =>
        TableFixture.Playing(Repeat(3, () => Row(20, 107, 106, 205, 304, 310, 408)), maxLevel);

    [Fact]
    public void Consecutive_plays_earn_10_20_30_points_and_half_as_many_coins_until_a_draw()
    {
        var f = Table();
        var coins = f.Store(StoreKeys.Coins, 5000);
        int[] expected = [10, 20, 30];
        var earned = 0f;
        for (var i = 0; i < 3; i++)
        {
            var card = f.TableCard(106 + 99 * i);
            f.TapAndSettle(card.gameObject);
            earned += expected[i];
            Assert.True(card.isCollected && card.coinCollected);
            Assert.Equal(earned, f.manager.earned_point);
            Assert.Equal(6 - i, f.manager.current_number);
            Assert.Equal(i + 1, f.manager.strike_count);
        }
        Assert.Equal(coins + 30, f.Store(StoreKeys.Coins));
        Assert.Equal(30, f.manager.new_coins);
        Assert.Equal(CoinText.WithIcon(coins + 30), f.manager.coin_text!.text);
        Assert.Equal(4, f.manager.stack.Count);

        f.TapAndSettle(f.NextStockCard.gameObject);
        Assert.Equal(0, f.manager.strike_count);
    }

    [Fact]
    public void A_played_card_lands_on_the_collector_over_the_card_it_covers()
    {
        var f = Table();
        var opening = f.manager.current_card_go!.GetComponent<Card>()!;
        var card = f.TableCard(106);
        f.TapAndSettle(card.gameObject);
        Assert.Same(card.gameObject, f.manager.current_card_go);
        Assert.Equal(f.manager.collector_transform.position.X, card.transform.position.X, 3);
        Assert.Equal(f.manager.collector_transform.position.Y, card.transform.position.Y, 3);
        Assert.Equal(f.manager.current_collector_sorting_order, card.sortingOrder);
        Assert.True(opening.isDummy);
        Assert.False(opening.gameObject.activeSelf);
        Assert.Same(opening, f.manager.current_card_stack.Peek());
        Assert.DoesNotContain(card, f.creator.cards_on_table);
        Assert.Contains("pop", f.cues);
    }

    [Fact]
    public void A_card_that_does_not_fit_shakes_and_stays()
    {
        var f = Table();
        var ten = f.TableCard(310);
        f.cues.Clear();
        f.TapAndSettle(ten.gameObject);
        Assert.Equal(["oopsie"], f.cues);
        Assert.False(ten.isCollected);
        Assert.Single(f.manager.stack);
        Assert.Equal(0f, f.manager.earned_point);
    }

    [Fact]
    public void Everything_face_up_fits_a_wild_current_card()
    {
        var f = Table();
        f.manager.current_number = CardRules.Wild;
        f.TapAndSettle(f.TableCard(310).gameObject);
        Assert.Equal(10, f.manager.current_number);
        Assert.True(f.TableCardGone(310));
    }

    [Fact]
    public void A_draw_puts_the_next_stock_card_face_up_on_the_collector()
    {
        var f = Table();
        var next = f.NextStockCard;
        var left = f.creator.cards_on_remaining.Count;
        f.TapAndSettle(f.creator.cards_on_remaining[5].gameObject);
        Assert.Same(next.gameObject, f.manager.current_card_go);
        Assert.True(next.isFront && next.isCollected && !next.isRemaining);
        Assert.Equal(next.number, f.manager.current_number);
        Assert.Equal(left - 1, f.creator.cards_on_remaining.Count);
        Assert.Equal(2, f.manager.stack.Count);
        Assert.True(f.manager.stack.Peek().isRemaining);
        Assert.Same(f.creator.collector_set_parent, next.transform.parent);
    }

    [Fact]
    public void A_face_down_card_does_nothing_when_tapped()
    {
        var f = TableFixture.Playing(Repeat(3, () => Of(20, 107, Slot(0, 0, 0, 106), Slot(0, 1, 1, 112))));
        var covered = f.TableCard(106);
        Assert.False(covered.isFront);
        f.cues.Clear();
        covered.OnPointerDown();
        f.Settle();
        Assert.Empty(f.cues);
        Assert.False(covered.isCollected);
    }

    [Fact]
    public void Stars_light_at_four_seven_and_above_ninety_nine_hundredths_with_one_blink_each()
    {
        var f = Table();
        f.manager.total_point = 200;
        f.cues.Clear();
        // Fills 0.05, 0.15, 0.3, 0.35, 0.45, 0.7, 0.99 (still two), 0.995, 1.0, 1.05.
        int[] points = [10, 20, 30, 10, 20, 50, 58, 1, 1, 10];
        int[] stars = [0, 0, 0, 0, 1, 2, 2, 3, 3, 3];
        for (var i = 0; i < points.Length; i++)
        {
            f.manager.add_check_bar(points[i], true);
            Assert.Equal(stars[i], f.manager.star_count);
        }
        Assert.Equal(3, f.cues.Count(c => c == "star_blink"));
        Assert.All(f.manager.stars_go, s => Assert.True(s.activeSelf));
    }

    [Fact]
    public void A_jump_past_every_threshold_lights_all_stars_with_one_blink()
    {
        var f = Table();
        f.manager.total_point = 200;
        f.manager.add_check_bar(60, true);
        f.cues.Clear();
        f.manager.add_check_bar(180, true);
        Assert.Equal(3, f.manager.star_count);
        Assert.Equal(["star_blink"], f.cues);
    }

    [Theory]
    [InlineData(15, false, 7)]
    [InlineData(10, false, 5)]
    [InlineData(10, true, 0)]
    public void Points_pay_half_in_coins_unless_the_card_s_coins_were_collected(int points, bool collected, int coins)
    {
        var f = Table();
        var before = f.Store(StoreKeys.Coins, 5000);
        f.manager.add_check_bar(points, collected);
        Assert.Equal(before + coins, f.Store(StoreKeys.Coins, 5000));
        Assert.Equal(coins, f.manager.new_coins);
    }

    [Fact]
    public void The_coin_counter_shows_the_default_balance_for_a_new_player()
    {
        var f = Table();
        Assert.Equal("<sprite=0> 5,000", f.manager.coin_text!.text);
    }

    [Fact]
    public void Taps_act_only_while_playing()
    {
        var f = new TableFixture(Repeat(3, () => Row(20, 107, 106, 108)));
        Assert.True(f.headless.RunUntil(() => f.creator.cards_on_table.Count == 2 && f.creator.cards_on_remaining.Count > 0));
        Assert.Equal(GameState.DISABLE_TOUCH, f.manager.state);
        f.headless.Tap(f.creator.cards_on_remaining[0].gameObject);
        f.headless.Step(3);
        Assert.Empty(f.manager.stack);

        Assert.True(f.headless.RunUntil(() => f.manager.state == GameState.INITIALIZATION));
        var six = f.TableCard(106);
        six.turn_on(false, false);
        six.OnPointerDown();
        f.NextStockCard.OnPointerDown();
        Assert.False(six.isCollected);
        Assert.Single(f.manager.stack);

        Assert.True(f.headless.RunUntil(() => f.manager.state == GameState.PLAYING));
        f.creator.end_game();
        f.TableCard(108).OnPointerDown();
        f.NextStockCard.OnPointerDown();
        Assert.Single(f.manager.stack);
    }

    [Fact]
    public void The_first_level_shows_the_tap_hint_until_the_first_play()
    {
        var f = TableFixture.Playing(Repeat(3, () => Row(20, 107, 106, 108)), maxLevel: 1);
        Assert.True(f.creator.tap_card_go!.activeSelf);
        f.TapAndSettle(f.TableCard(106).gameObject);
        Assert.False(f.creator.tap_card_go.activeSelf);
    }
}
