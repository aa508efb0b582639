using Varnholt.Engine.Input;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Levels;
using Varnholt.Game.Services;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Boosters;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Table;

/// <summary>Every request in every phase, and the faults a quick hand found when the table had no owner.</summary>
[Collection("host")]
public class TableRequestTests
{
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
        var expected = row.Split(' ');
        for (var i = 0; i < phases.Length; i++)
            Assert.True(expected[i] == TableRequestRules.Decide(phases[i], request).ToString().ToLowerInvariant(),
                $"{request} in {phases[i]}: expected {expected[i]}");
    }

    static GameConstructSet Levels() => SixAndEightOnNine();

    /// <summary>Over an opening 7 a single 6: its play wins the level.</summary>
    static GameConstructSet OneCard() => Repeat(5, () => Row(20, 107, 106));

    static int Count(TableFixture f, string analyticsEvent) => f.events.Count(e => e == analyticsEvent);

    [Fact]
    public void An_undo_pressed_while_a_play_flies_takes_that_play_back_once_it_has_landed()
    {
        var f = BoosterTable.Playing(Levels());
        var six = f.TableCard(106);
        var place = six.transform.position;
        var opening = f.manager.current_card_go;
        f.TapAndSettle(f.NextStockCard.gameObject);
        f.manager.undo();
        f.Settle();
        Assert.Same(opening, f.manager.current_card_go);

        six.OnPointerDown();
        f.headless.Step();
        f.manager.undo();
        Assert.Equal(TablePhase.Flying, f.manager.game.Phase);
        f.Settle();

        Assert.Contains(six, f.creator.cards_on_table);
        Assert.False(six.isCollected);
        Assert.Equal(place.X, six.transform.position.X, 3);
        Assert.Equal(7, f.manager.current_number);
        Assert.Same(opening, f.manager.current_card_go);
        Assert.True(opening!.activeSelf);
        Assert.Single(f.manager.stack);
        Assert.Equal(2, Count(f, "design Undo_Used"));
        f.AssertNoErrors();
    }

    [Fact]
    public void The_end_game_pressed_while_the_last_card_flies_is_dropped_and_the_level_is_won_once()
    {
        var f = BoosterTable.Playing(OneCard(), store: () => SettingsStore.SetInt(StoreKeys.Coins, 1000));
        f.TableCard(106).OnPointerDown();
        f.creator.end_game();
        // The boosters pressed meanwhile come due after the level end: dropped, and nothing is charged.
        f.creator.get_4cards();
        f.creator.get_wild_card_button();
        Assert.True(f.headless.RunUntil(() => f.manager.state == GameState.WIN, 10));
        f.Settle();

        Assert.Equal(1, Count(f, "progression Complete 2"));
        Assert.DoesNotContain(f.events, e => e.StartsWith("progression Fail", StringComparison.Ordinal));
        Assert.DoesNotContain(f.events, e => e is "design Get5Cards" or "design WildCard");
        Assert.Equal(3, f.Store(StoreKeys.MaxLevel));
        Assert.Equal(0, f.Store(StoreKeys.NumberOfFails));
        Assert.Equal((1, 0), (f.Store(StoreKeys.StatsLevelsWon), f.Store(StoreKeys.StatsLevelsLost)));
        Assert.Equal(1, f.Store(StoreKeys.IngamePu(0), 1));
        Assert.Equal(1, f.Store(StoreKeys.IngamePu(1), 1));
        Assert.Equal(1000 + 5 + f.manager.new_coins - 5 + LevelEndRules.Reward(2), f.Store(StoreKeys.Coins));
        f.AssertNoErrors();
    }

    [Fact]
    public void During_the_win_sequence_undo_charges_nothing_and_the_level_end_panel_stands_alone()
    {
        var f = BoosterTable.Playing(Levels());
        f.TapAndSettle(f.TableCard(106).gameObject);
        f.manager.current_number = CardRules.Wild;
        f.TapAndSettle(f.TableCard(108).gameObject);
        f.TableCard(409).OnPointerDown();
        Assert.True(f.headless.RunUntil(() => f.manager.game.Phase == TablePhase.Ended, 5));
        var undoUses = f.Store(StoreKeys.IngamePu(GameManager.UndoQuotaIndex), 1);
        f.manager.undo();
        f.headless.PressKey(Key.Escape);
        f.headless.Step(2);

        Assert.False(f.creator.undo_go!.activeSelf);
        Assert.Empty(f.creator.cards_on_table);
        Assert.Equal(undoUses, f.Store(StoreKeys.IngamePu(GameManager.UndoQuotaIndex), 1));
        Assert.True(f.headless.RunUntil(() => f.manager.state == GameState.WIN, 10));
        Assert.False(f.creator.pause_panel!.activeSelf);
        Assert.Equal(1, Count(f, "progression Complete 2"));
        f.AssertNoErrors();
    }

    [Fact]
    public void The_lose_panel_has_no_offer_end_game_or_undo_under_it_and_Escape_leaves_it_alone()
    {
        var f = BoosterTable.Playing(Levels());
        f.TapAndSettle(f.TableCard(106).gameObject);
        f.DrainStock();
        Assert.True(f.creator.more_cards_go!.activeSelf);
        f.headless.Tap(f.creator.end_game_go!);
        Assert.True(f.headless.RunUntil(() => f.manager.state == GameState.LOST, 5));
        f.headless.PressKey(Key.Escape);
        f.Settle();

        Assert.False(f.creator.more_cards_go.activeSelf);
        Assert.False(f.creator.end_game_go!.activeSelf);
        Assert.False(f.creator.undo_go!.activeSelf);
        Assert.False(f.creator.pause_panel!.activeSelf);
        Assert.True(f.creator.winlost_panel.activeSelf);
        Assert.Equal(1, Count(f, "progression Fail 2"));
        f.AssertNoErrors();
    }

    [Fact]
    public void With_every_power_up_on_play_opens_only_once_the_last_has_acted()
    {
        var f = BoosterTable.Loading(Levels(), store: () =>
        {
            foreach (var p in new[] { 0, 1, 2 })
            {
                SettingsStore.SetInt(StoreKeys.Powerup(p), 1);
                SettingsStore.SetInt(StoreKeys.PowerupCount(p), 1);
            }
        });
        Assert.True(f.headless.RunUntil(() => f.manager.game.Phase == TablePhase.PowerUps, 20), f.manager.game.Phase.ToString());
        var start = f.headless.host.time;
        Assert.True(f.headless.RunUntil(() =>
        {
            if (f.manager.state == GameState.PLAYING) return true;
            // A tap at every frame of the sequence: none may draw.
            f.NextStockCard.OnPointerDown();
            return false;
        }, 10));
        Assert.Equal(6.0, f.headless.host.time - start, 1);
        Assert.Single(f.manager.stack);
        Assert.Contains("design PU_0_Used", f.events);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_game_left_through_the_pause_panel_is_given_up_once_and_a_finished_one_never()
    {
        var f = BoosterTable.Playing(Levels());
        f.creator.open_pause_panel();
        f.creator.menu();
        f.creator.menu();
        Assert.Equal(1, f.Store(StoreKeys.StatsLevelsGivenUp));
        Assert.Equal(GameOutcome.GivenUp, f.manager.game.Outcome);

        var won = BoosterTable.Playing(OneCard());
        won.TapAndSettle(won.TableCard(106).gameObject);
        Assert.True(won.headless.RunUntil(() => won.manager.state == GameState.WIN, 10));
        won.creator.menu();
        Assert.Equal(0, won.Store(StoreKeys.StatsLevelsGivenUp));
    }
}
