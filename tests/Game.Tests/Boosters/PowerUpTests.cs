/*
 * Checks the three power-ups a player can switch on before a level: 0 cuts single cards, 1 clears
 * the face-up cards and 2 adds wild cards to the stock. Their switches and owned counts live in
 * the settings store, and CheckPowerUps reads them, schedules the effects and returns how long
 * play must wait. Most tests switch a power-up on after the table is playing and call that method
 * themselves; one lets a loading table do it. Moments of use are found by watching the event log
 * while the host runs.
 */
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Levels;
using Varnholt.Game.Profile;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Boosters;

[Collection("host")]
public class PowerUpTests
{
    /// <summary>
    /// Serves as the tolerance for times, since an action is only noticed at the end of the frame
    /// it happened in.
    /// </summary>
    const double Frame = 1.0 / 60;

    /// <summary>Over an opening Ace: an 8 lying on a 9, and a separate 6 and 5.</summary>
    static LevelConstructSet layout() => Of(20, 101, Slot(-4, 0, 0, 409), Slot(-4, 1, 1, 108), Slot(4, 0, 2, 106), Slot(8, 0, 3, 105));

    /// <summary>
    /// Must run before CheckPowerUps, which acts on the switches it finds; a used power-up has its
    /// switch set back to 0.
    /// </summary>
    static void switchOn(params int[] powerUps)
    {
        foreach (var p in powerUps) SettingsStore.SetInt(StoreKeys.Powerup(p), 1);
    }

    /// <summary>
    /// Each power-up takes a two-second turn, the highest number first. With all three on, the
    /// turns start at 0, 2 and 4 s: 2 and 1 act half a second into theirs (0.5 and 2.5), 0 acts at
    /// the start of its own (4), and the wait is 3 x 2 = 6 s.
    /// </summary>
    [Theory]
    // power-ups switched on; the wait returned; when power-ups 0, 1 and 2 act after the call (-1: never)
    [InlineData(new int[0], 0f, -1, -1, -1)]
    [InlineData(new[] { 0 }, 2f, 0, -1, -1)]
    [InlineData(new[] { 0, 1 }, 4f, 2, 0.5, -1)]
    [InlineData(new[] { 0, 1, 2 }, 6f, 4, 2.5, 0.5)]
    public void Power_ups_act_two_seconds_apart_and_hold_play_back_until_the_last_has_had_its_turn(
        int[] on, float wait, double at0, double at1, double at2)
    {
        var f = BoosterTable.Playing(Repeat(3, layout));
        // Done once play has opened, so the loading table has not used them up and the call below
        // is the one measured.
        switchOn(on);
        var start = f.Headless.Host.Time;
        Assert.Equal(wait, f.Creator.CheckPowerUps());

        var acted = new Dictionary<string, double>();
        // The log is read again on each frame and TryAdd keeps the first time, so an event is
        // dated by the frame it appeared in. 6.5 s lies past the latest action expected, at 4 s.
        f.Headless.RunUntil(() =>
        {
            foreach (var e in f.Events)
                if (e.StartsWith("design PU_", StringComparison.Ordinal)) acted.TryAdd(e, f.Headless.Host.Time - start);
            return f.Headless.Host.Time - start > 6.5;
        }, 7);
        double[] expected = [at0, at1, at2];
        for (var p = 0; p < 3; p++)
        {
            var used = acted.TryGetValue($"design PU_{p}_Used", out var time);
            // A negative time in the data means the power-up must leave no event at all.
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
        // The test never calls CheckPowerUps: the switch is set through the store callback and the
        // loading table uses the power-up by itself.
        var f = BoosterTable.Loading(Repeat(3, layout), store: () =>
        {
            switchOn(0);
            SettingsStore.SetInt(StoreKeys.PowerupCount(0), 3);
        });
        double? acted = null;
        Assert.True(f.Headless.RunUntil(() =>
        {
            if (acted == null && f.Events.Contains("design PU_0_Used")) acted = f.Headless.Host.Time;
            return f.Manager.State == GameState.Playing;
        }));
        // The cut acts at the very start of its only turn, so the full two seconds remain before
        // play opens.
        Assert.Equal(2.0, f.Headless.Host.Time - acted!.Value, Frame);
        Assert.Equal(2, f.Store(StoreKeys.PowerupCount(0)));
        Assert.Equal(3, f.Creator.RemovableCardCounter);
        Assert.True(f.Creator.CutCardGo!.ActiveSelf);
        Assert.All(f.Creator.CardsOnTable, c => Assert.Equal(0.85f, c.Transform.LocalScale.X, 3));
        // The wobble is a running tween, still going when play opens.
        Assert.True(Tweens.RunningCount > 0);
    }

    [Fact]
    public void A_cut_takes_any_table_card_earns_its_points_and_leaves_no_undo_record_and_no_streak_step()
    {
        var f = BoosterTable.Playing(Repeat(3, layout));
        switchOn(0);
        f.Creator.CheckPowerUps();
        var (nine, eight) = (f.TableCard(409), f.TableCard(108));
        // The nine is covered by the eight and could not be played normally, which makes it the
        // right card to prove that a cut ignores covering.
        Assert.False(nine.IsFront);
        var stack = f.Manager.Stack.Count;
        var coins = f.Store(StoreKeys.Coins, 5000);

        nine.OnPointerDown();
        f.Headless.RunFor(0.5);
        Assert.True(f.TableCardGone(409));
        Assert.Equal(10, f.Manager.EarnedPoint);
        // Points pay half their number in coins: 10 points give 5.
        Assert.Equal(coins + 5, f.Store(StoreKeys.Coins));
        Assert.Equal(stack, f.Manager.Stack.Count);
        Assert.Equal(0, f.Manager.StrikeCount);
        Assert.Equal(0, BoosterTable.Streak.StrikeCount);
        Assert.Equal(2, f.Creator.RemovableCardCounter);

        // Two presses with no time between them: the counter and the card offer must follow the
        // press, not the end of the flight.
        f.TableCard(106).OnPointerDown();
        f.TableCard(105).OnPointerDown();
        Assert.Equal(0, f.Creator.RemovableCardCounter);
        Assert.False(f.Creator.CutCardGo!.ActiveSelf);
        // A cut earns a flat 10, so three give 30. Ordinary plays in a row would have grown to 10
        // + 20 + 30 = 60.
        Assert.Equal(30, f.Manager.EarnedPoint);

        // Half a second later the cards left settle back to how they lay.
        f.Settle();
        // Checks that the wobble's 0.85 scale and its turning leave no trace on a card that was
        // not cut.
        Assert.Equal(Card.RestScale, eight.Transform.LocalScale.X, 3);
        Assert.Equal(eight.Rotation.Z, eight.Transform.EulerAngles.Z, 1);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_cut_card_flying_off_takes_no_further_tap()
    {
        var f = BoosterTable.Playing(Repeat(3, layout));
        switchOn(0);
        f.Creator.CheckPowerUps();
        var six = f.TableCard(106);
        f.Headless.Tap(six.GameObject);
        // Three frames leave the card in mid-flight, where a second tap could still hit it.
        f.Headless.Step(3);
        Assert.Equal(2, f.Creator.RemovableCardCounter);
        f.Headless.Tap(six.GameObject);
        f.Headless.Step(3);
        // A second tap that counted would have brought this down to 1.
        Assert.Equal(2, f.Creator.RemovableCardCounter);
        Assert.Single(f.Manager.Stack);
        Assert.Contains(six, f.Manager.Game.SentOff);
    }

    [Fact]
    public void The_clear_takes_every_face_up_card_and_a_table_left_empty_is_won()
    {
        // Separate cards with none covered, so the clear takes the whole table and the level must
        // end in a win.
        var f = BoosterTable.Playing(Repeat(3, () => Row(20, 101, 105, 206, 307)));
        switchOn(1);
        f.Creator.CheckPowerUps();
        Assert.True(f.Headless.RunUntil(() => f.Manager.State == GameState.Win, 10));
        Assert.Empty(f.Creator.CardsOnTable);
    }

    [Fact]
    public void The_triple_wild_puts_three_wild_cards_into_the_stock_never_after_its_last_card()
    {
        var f = BoosterTable.Playing(Repeat(3, layout));
        var stock = f.Creator.CardsOnRemaining.Count;
        switchOn(2);
        f.Creator.CheckPowerUps();
        // Passes the half second after which this power-up acts when it is alone.
        f.Headless.RunFor(3);
        f.Settle();
        Assert.Equal(stock + 3, f.Creator.CardsOnRemaining.Count);
        // Together with the count above, this shows that the wilds are added to the stock and
        // replace none of its cards.
        Assert.Equal(3, f.Creator.CardsOnRemaining.Count(c => c.IsWild));
        Assert.False(f.Creator.CardsOnRemaining[^2].IsWild);
        Assert.Equal(GameState.Playing, f.Manager.State);
    }
}
