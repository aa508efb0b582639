/*
 * Checks which requests the table takes, queues or refuses in each phase, first as a plain table
 * of decisions and then by pressing things at awkward moments in a running game. The later tests
 * call OnPointerDown without settling, so that the next request meets a card still in flight, and
 * then let the game run on. A queued request is decided again when its turn comes, so it can still
 * be dropped if the level has ended by then. Stored values and the recorded analytics events show
 * whether something happened once, twice or not at all.
 */
using Varnholt.Engine.Input;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Levels;
using Varnholt.Game.Profile;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Boosters;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Table;

/// <summary>Every request in every phase, and the faults a quick hand found when the table had no owner.</summary>
[Collection("host")]
public class TableRequestTests
{
    /// <summary>
    /// The order is part of the test data: word i of each row below is the decision for phase i.
    /// Moving an entry means moving that column in every row.
    /// </summary>
    static readonly TablePhase[] phases =
    [
        TablePhase.Dealing, TablePhase.PowerUps, TablePhase.Playing, TablePhase.Flying, TablePhase.Arriving,
        TablePhase.Returning, TablePhase.Ended,
    ];

    [Theory]
    // the decisions in the phases: Dealing PowerUps Playing Flying Arriving Returning Ended
    [InlineData(TableRequest.TapCard, "refuse refuse take take refuse refuse refuse")]
    [InlineData(TableRequest.TapStock, "refuse refuse take take refuse refuse refuse")]
    [InlineData(TableRequest.Undo, "refuse refuse take queue queue queue refuse")]
    [InlineData(TableRequest.ExtraCards, "refuse refuse take queue refuse queue refuse")]
    [InlineData(TableRequest.WildCard, "refuse refuse take queue refuse queue refuse")]
    [InlineData(TableRequest.EndGame, "refuse refuse take queue refuse queue refuse")]
    [InlineData(TableRequest.Pause, "take take take take take take refuse")]
    [InlineData(TableRequest.Shop, "take take take take take take refuse")]
    [InlineData(TableRequest.Menu, "take take take take take take refuse")]
    [InlineData(TableRequest.Restart, "take take take take take take refuse")]
    [InlineData(TableRequest.Hint, "refuse refuse take take refuse refuse refuse")]
    public void Each_request_is_taken_queued_or_refused_by_the_phase(TableRequest request, string row)
    {
        // The words are compared with the decision's enum name in lower case, so they have to
        // match those names exactly.
        var expected = row.Split(' ');
        for (var i = 0; i < phases.Length; i++)
            Assert.True(expected[i] == TableRequestRules.Decide(phases[i], request).ToString().ToLowerInvariant(),
                $"{request} in {phases[i]}: expected {expected[i]}");
    }

    static GameConstructSet levels() => SixAndEightOnNine();

    /// <summary>Over an opening 7 a single 6: its play wins the level.</summary>
    static GameConstructSet oneCard() => Repeat(5, () => Row(20, 107, 106));

    /// <summary>
    /// Compares the whole event text, including the level number where there is one.
    /// </summary>
    static int count(TableFixture f, string analyticsEvent) => f.Events.Count(e => e == analyticsEvent);

    [Fact]
    public void An_undo_pressed_while_a_play_flies_takes_that_play_back_once_it_has_landed()
    {
        var f = BoosterTable.Playing(levels());
        var six = f.TableCard(106);
        var place = six.Transform.Position;
        var opening = f.Manager.CurrentCardGo;
        // A draw and its undo come first, to show that an undo with nothing in flight acts at once
        // and brings the opening card back.
        f.TapAndSettle(f.NextStockCard.GameObject);
        f.Manager.Undo();
        f.Settle();
        Assert.Same(opening, f.Manager.CurrentCardGo);

        // Pressed without settling: after one step the six is still on its way to the collector.
        six.OnPointerDown();
        f.Headless.Step();
        f.Manager.Undo();
        // Still Flying, so the undo was queued and has not cut the flight short.
        Assert.Equal(TablePhase.Flying, f.Manager.Game.Phase);
        f.Settle();

        Assert.Contains(six, f.Creator.CardsOnTable);
        Assert.False(six.IsCollected);
        Assert.Equal(place.X, six.Transform.Position.X, 3);
        Assert.Equal(7, f.Manager.CurrentNumber);
        Assert.Same(opening, f.Manager.CurrentCardGo);
        Assert.True(opening!.ActiveSelf);
        // Only the opening card is left on the stack, as both the draw and the play were taken
        // back.
        Assert.Single(f.Manager.Stack);
        // One use for the undone draw and one for the undone play.
        Assert.Equal(2, count(f, "design Undo_Used"));
        f.AssertNoErrors();
    }

    [Fact]
    public void The_end_game_pressed_while_the_last_card_flies_is_dropped_and_the_level_is_won_once()
    {
        var f = BoosterTable.Playing(oneCard(), store: () => SettingsStore.SetInt(StoreKeys.Coins, 1000));
        f.TableCard(106).OnPointerDown();
        // Flying queues this request. When the six lands the table is empty and the level has
        // ended, and in that phase the request is refused, so no loss is recorded over the win.
        f.Creator.EndGame();
        // The boosters pressed meanwhile come due after the level end: dropped, and nothing is charged.
        f.Creator.Get4cards();
        f.Creator.GetWildCardButton();
        Assert.True(f.Headless.RunUntil(() => f.Manager.State == GameState.Win, 10));
        f.Settle();

        Assert.Equal(1, count(f, "progression Complete 2"));
        Assert.DoesNotContain(f.Events, e => e.StartsWith("progression Fail", StringComparison.Ordinal));
        Assert.DoesNotContain(f.Events, e => e is "design Get5Cards" or "design WildCard");
        Assert.Equal(3, f.Store(StoreKeys.MaxLevel));
        Assert.Equal(0, f.Store(StoreKeys.NumberOfFails));
        Assert.Equal((1, 0), (f.Store(StoreKeys.StatsLevelsWon), f.Store(StoreKeys.StatsLevelsLost)));
        // Both quotas still read 1, so the queued boosters used nothing.
        Assert.Equal(1, f.Store(StoreKeys.IngamePu(0), 1));
        Assert.Equal(1, f.Store(StoreKeys.IngamePu(1), 1));
        // The single play scores 10 points and so 5 coins, and Reward(2) is 1000. The two fives
        // cancel, which leaves 1000 + NewCoins + 1000: the play's coins are paid once, not twice.
        Assert.Equal(1000 + 5 + f.Manager.NewCoins - 5 + LevelEndRules.Reward(2), f.Store(StoreKeys.Coins));
        f.AssertNoErrors();
    }

    [Fact]
    public void During_the_win_sequence_undo_charges_nothing_and_the_level_end_panel_stands_alone()
    {
        var f = BoosterTable.Playing(levels());
        f.TapAndSettle(f.TableCard(106).GameObject);
        // After the 6 an 8 does not fit, so the current card is made wild. The 9 then follows the
        // 8 by the normal rule.
        f.Manager.CurrentNumber = CardRules.Wild;
        f.TapAndSettle(f.TableCard(108).GameObject);
        f.TableCard(409).OnPointerDown();
        Assert.True(f.Headless.RunUntil(() => f.Manager.Game.Phase == TablePhase.Ended, 5));
        // Read before the press, so that the comparison below shows whether this undo was charged.
        var undoUses = f.Store(StoreKeys.IngamePu(GameManager.UndoQuotaIndex), 1);
        f.Manager.Undo();
        // Escape asks for the pause panel, which the Ended phase refuses. It must not appear
        // behind the level end panel.
        f.Headless.PressKey(Key.Escape);
        f.Headless.Step(2);

        Assert.False(f.Creator.UndoGo!.ActiveSelf);
        Assert.Empty(f.Creator.CardsOnTable);
        Assert.Equal(undoUses, f.Store(StoreKeys.IngamePu(GameManager.UndoQuotaIndex), 1));
        Assert.True(f.Headless.RunUntil(() => f.Manager.State == GameState.Win, 10));
        Assert.False(f.Creator.PausePanel!.ActiveSelf);
        Assert.Equal(1, count(f, "progression Complete 2"));
        f.AssertNoErrors();
    }

    [Fact]
    public void The_lose_panel_has_no_offer_end_game_or_undo_under_it_and_Escape_leaves_it_alone()
    {
        var f = BoosterTable.Playing(levels());
        f.TapAndSettle(f.TableCard(106).GameObject);
        f.DrainStock();
        // With the stock empty and cards still on the table the offer of more cards is up, so the
        // checks below prove that the loss takes it away.
        Assert.True(f.Creator.MoreCardsGo!.ActiveSelf);
        f.Headless.Tap(f.Creator.EndGameGo!);
        Assert.True(f.Headless.RunUntil(() => f.Manager.State == GameState.Lost, 5));
        f.Headless.PressKey(Key.Escape);
        f.Settle();

        Assert.False(f.Creator.MoreCardsGo.ActiveSelf);
        Assert.False(f.Creator.EndGameGo!.ActiveSelf);
        Assert.False(f.Creator.UndoGo!.ActiveSelf);
        Assert.False(f.Creator.PausePanel!.ActiveSelf);
        Assert.True(f.Creator.WinlostPanel.ActiveSelf);
        Assert.Equal(1, count(f, "progression Fail 2"));
        f.AssertNoErrors();
    }

    [Fact]
    public void With_every_power_up_on_play_opens_only_once_the_last_has_acted()
    {
        // Loading is used and not Playing, because the test has to catch the phase before play
        // opens.
        var f = BoosterTable.Loading(levels(), store: () =>
        {
            foreach (var p in new[] { 0, 1, 2 })
            {
                SettingsStore.SetInt(StoreKeys.Powerup(p), 1);
                SettingsStore.SetInt(StoreKeys.PowerupCount(p), 1);
            }
        });
        Assert.True(f.Headless.RunUntil(() => f.Manager.Game.Phase == TablePhase.PowerUps, 20), f.Manager.Game.Phase.ToString());
        var start = f.Headless.Host.Time;
        Assert.True(f.Headless.RunUntil(() =>
        {
            // This check comes before the tap. In the other order the last tap could fall into
            // open play and draw a card, and the stack would no longer hold just the opening card.
            if (f.Manager.State == GameState.Playing) return true;
            // A tap at every frame of the sequence: none may draw.
            f.NextStockCard.OnPointerDown();
            return false;
        }, 10));
        // Play opens six seconds after the power-up phase was seen, to one decimal place.
        Assert.Equal(6.0, f.Headless.Host.Time - start, 1);
        Assert.Single(f.Manager.Stack);
        Assert.Contains("design PU_0_Used", f.Events);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_game_left_through_the_pause_panel_is_given_up_once_and_a_finished_one_never()
    {
        var f = BoosterTable.Playing(levels());
        f.Creator.OpenPausePanel();
        f.Creator.Menu();
        // The second call finds the outcome already set, so the count stays at 1.
        f.Creator.Menu();
        Assert.Equal(1, f.Store(StoreKeys.StatsLevelsGivenUp));
        Assert.Equal(GameOutcome.GivenUp, f.Manager.Game.Outcome);

        var won = BoosterTable.Playing(oneCard());
        won.TapAndSettle(won.TableCard(106).GameObject);
        Assert.True(won.Headless.RunUntil(() => won.Manager.State == GameState.Win, 10));
        // The win is already recorded when the table is left, so leaving does not count as giving
        // up.
        won.Creator.Menu();
        Assert.Equal(0, won.Store(StoreKeys.StatsLevelsGivenUp));
    }
}
