using Varnholt.Engine.Persistence;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Levels;
using Varnholt.Game.Services;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Boosters;

[Collection("host")]
public class PowerUpTests
{
    const double Frame = 1.0 / 60;

    /// <summary>Over an opening Ace: an 8 lying on a 9, and a separate 6 and 5.</summary>
    static LevelConstructSet Layout() => Of(20, 101, Slot(-4, 0, 0, 409), Slot(-4, 1, 1, 108), Slot(4, 0, 2, 106), Slot(8, 0, 3, 105));

    static void SwitchOn(params int[] powerUps)
    {
        foreach (var p in powerUps) SettingsStore.SetInt(StoreKeys.Powerup(p), 1);
    }

    [Theory]
    // power-ups switched on; the wait returned; when power-ups 0, 1 and 2 act after the call (-1: never)
    [InlineData(new int[0], 0f, -1, -1, -1)]
    [InlineData(new[] { 0 }, 2f, 0, -1, -1)]
    [InlineData(new[] { 0, 1 }, 4f, 2, 0.5, -1)]
    [InlineData(new[] { 0, 1, 2 }, 6f, 4, 2.5, 0.5)]
    public void Power_ups_act_two_seconds_apart_and_hold_play_back_until_the_last_has_had_its_turn(
        int[] on, float wait, double at0, double at1, double at2)
    {
        var f = BoosterTable.Playing(Repeat(3, Layout));
        SwitchOn(on);
        var start = f.headless.host.time;
        Assert.Equal(wait, f.creator.check_powerUps());

        var acted = new Dictionary<string, double>();
        f.headless.RunUntil(() =>
        {
            foreach (var e in f.events)
                if (e.StartsWith("design PU_", StringComparison.Ordinal)) acted.TryAdd(e, f.headless.host.time - start);
            return f.headless.host.time - start > 6.5;
        }, 7);
        double[] expected = [at0, at1, at2];
        for (var p = 0; p < 3; p++)
        {
            var used = acted.TryGetValue($"design PU_{p}_Used", out var time);
            Assert.Equal(expected[p] >= 0, used);
            if (used) Assert.Equal(expected[p], time, Frame);
        }
        foreach (var p in on)
        {
            Assert.Equal(0, f.Store(StoreKeys.Powerup(p), 1));
            // None was stored as owned, which reads as one: the one used.
            Assert.Equal(0, f.Store(StoreKeys.PowerupCount(p), 1));
        }
    }

    [Fact]
    public void With_only_the_cut_on_the_table_wobbles_as_it_opens_and_play_opens_two_seconds_later()
    {
        var f = BoosterTable.Loading(Repeat(3, Layout), store: () =>
        {
            SwitchOn(0);
            SettingsStore.SetInt(StoreKeys.PowerupCount(0), 3);
        });
        double? acted = null;
        Assert.True(f.headless.RunUntil(() =>
        {
            if (acted == null && f.events.Contains("design PU_0_Used")) acted = f.headless.host.time;
            return f.manager.state == GameState.PLAYING;
        }));
        Assert.Equal(2.0, f.headless.host.time - acted!.Value, Frame);
        Assert.Equal(2, f.Store(StoreKeys.PowerupCount(0)));
        Assert.Equal(3, f.creator.removable_card_counter);
        Assert.True(f.creator.cut_card_go!.activeSelf);
        Assert.All(f.creator.cards_on_table, c => Assert.Equal(0.85f, c.transform.localScale.X, 3));
        Assert.True(Tweens.runningCount > 0);
    }

    [Fact]
    public void A_cut_takes_any_table_card_earns_its_points_and_leaves_no_undo_record_and_no_streak_step()
    {
        var f = BoosterTable.Playing(Repeat(3, Layout));
        SwitchOn(0);
        f.creator.check_powerUps();
        var (nine, eight) = (f.TableCard(409), f.TableCard(108));
        Assert.False(nine.isFront);
        var stack = f.manager.stack.Count;
        var coins = f.Store(StoreKeys.Coins, 5000);

        nine.OnPointerDown();
        f.headless.RunFor(0.5);
        Assert.True(f.TableCardGone(409));
        Assert.Equal(10, f.manager.earned_point);
        Assert.Equal(coins + 5, f.Store(StoreKeys.Coins));
        Assert.Equal(stack, f.manager.stack.Count);
        Assert.Equal(0, f.manager.strike_count);
        Assert.Equal(0, BoosterTable.Streak.strike_count);
        Assert.Equal(2, f.creator.removable_card_counter);

        f.TableCard(106).OnPointerDown();
        f.TableCard(105).OnPointerDown();
        Assert.Equal(0, f.creator.removable_card_counter);
        Assert.False(f.creator.cut_card_go!.activeSelf);
        Assert.Equal(30, f.manager.earned_point);

        // Half a second later the cards left settle back to how they lay.
        f.Settle();
        Assert.Equal(Card.RestScale, eight.transform.localScale.X, 3);
        Assert.Equal(eight._rotation.Z, eight.transform.eulerAngles.Z, 1);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_cut_card_flying_off_takes_no_further_tap()
    {
        var f = BoosterTable.Playing(Repeat(3, Layout));
        SwitchOn(0);
        f.creator.check_powerUps();
        var six = f.TableCard(106);
        f.headless.Tap(six.gameObject);
        f.headless.Step(3);
        Assert.Equal(2, f.creator.removable_card_counter);
        f.headless.Tap(six.gameObject);
        f.headless.Step(3);
        Assert.Equal(2, f.creator.removable_card_counter);
        Assert.Single(f.manager.stack);
        Assert.Contains(six, f.manager.game.SentOff);
    }

    [Fact]
    public void The_clear_takes_every_face_up_card_and_a_table_left_empty_is_won()
    {
        var f = BoosterTable.Playing(Repeat(3, () => Row(20, 101, 105, 206, 307)));
        SwitchOn(1);
        f.creator.check_powerUps();
        Assert.True(f.headless.RunUntil(() => f.manager.state == GameState.WIN, 10));
        Assert.Empty(f.creator.cards_on_table);
    }

    [Fact]
    public void The_triple_wild_puts_three_wild_cards_into_the_stock_never_after_its_last_card()
    {
        var f = BoosterTable.Playing(Repeat(3, Layout));
        var stock = f.creator.cards_on_remaining.Count;
        SwitchOn(2);
        f.creator.check_powerUps();
        f.headless.RunFor(3);
        f.Settle();
        Assert.Equal(stock + 3, f.creator.cards_on_remaining.Count);
        Assert.Equal(3, f.creator.cards_on_remaining.Count(c => c.isWild));
        Assert.False(f.creator.cards_on_remaining[^2].isWild);
        Assert.Equal(GameState.PLAYING, f.manager.state);
    }
}
