using Varnholt.Engine.Persistence;
using Varnholt.Game.Levels;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Boosters;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Table;

[Collection("host")]
public class LevelEndTests
{
    /// <summary>Over an opening 7: a 6, a 5 and a 4 to play in a row, and a King that never fits them.</summary>
    static GameConstructSet Levels(int count = 5) => Repeat(count, () => Row(20, 107, 106, 205, 304, 413));

    static void Store(string key, int value) => SettingsStore.SetInt(key, value);

    /// <summary>A player with two losses in a row after a streak of four wins, ten stars and 100 coins.</summary>
    static void PlayedBefore()
    {
        Store(StoreKeys.NumberOfFails, 2);
        Store(StoreKeys.NumberOfWinStreak, 4);
        Store(StoreKeys.TotalNumberOfFails, 6);
        Store(StoreKeys.TotalStar, 10);
        Store(StoreKeys.Coins, 100);
    }

    static void Finish(TableFixture f)
    {
        Assert.True(f.headless.RunUntil(() => f.manager.state is GameState.WIN or GameState.LOST, 20));
        f.Settle();
        f.AssertNoErrors();
    }

    static void PlayAll(TableFixture f)
    {
        foreach (var value in new[] { 106, 205, 304 }) f.TapAndSettle(f.TableCard(value).gameObject);
        f.manager.current_number = CardRules.Wild;
        f.TapAndSettle(f.TableCard(413).gameObject);
    }

    [Fact]
    public void A_won_level_sends_the_stock_off_pays_the_reward_and_moves_the_player_on()
    {
        var f = TableFixture.Playing(Levels(), maxLevel: 2, store: PlayedBefore);
        PlayAll(f);
        Finish(f);

        var stockLeft = f.creator.cards_on_remaining.Count - 1;
        Assert.Equal(19, stockLeft);
        // Plays of 10, 20, 30 and 40 points, then 15 points per stock card.
        Assert.Equal(100 + 19 * 15, f.manager.earned_point);
        var tableCoins = 50 + 19 * 7;
        Assert.Equal(tableCoins, f.manager.new_coins);
        Assert.Equal(GameState.WIN, f.manager.state);
        Assert.Equal(3, f.Store(StoreKeys.MaxLevel));
        Assert.Equal(0, f.Store(StoreKeys.NumberOfFails));
        Assert.Equal(5, f.Store(StoreKeys.NumberOfWinStreak));
        Assert.Equal(6, f.Store(StoreKeys.TotalNumberOfFails));
        Assert.Equal(10 + f.manager.star_count, f.Store(StoreKeys.TotalStar));
        Assert.Equal(100 + tableCoins + 1000, f.Store(StoreKeys.Coins));
        Assert.Equal(0, f.Store(StoreKeys.OpenEnterPanel));
        Assert.Equal(0, f.Store(StoreKeys.Classic));
        Assert.Equal(["progression Start 2", "progression Complete 2"], f.events.Where(e => e.StartsWith("progression")));

        Assert.True(f.creator.winlost_panel.activeSelf);
        Assert.Equal(1f, f.creator.winlost_panel.transform.localScale.X, 3);
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.Congrat, 1), f.creator.winlost_text.text);
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.NextLevel, 1), f.creator.action_text.text);
        Assert.Equal($"{tableCoins}", f.creator.credits_text.text);
        Assert.Equal("1000", f.creator.level_earn_text.text);
        Assert.Equal($"{tableCoins + 1000}", f.creator.total_coin_text.text);
        Assert.False(f.creator.level_complete_go!.activeSelf);
        Assert.Equal(["win", "win_applause"], f.cues.Where(c => c.StartsWith("win")));
    }

    [Fact]
    public void A_game_ended_with_cards_left_is_lost_and_counts_the_fail_and_the_stars()
    {
        var f = TableFixture.Playing(Levels(), maxLevel: 2, store: PlayedBefore);
        // 10 + 20 + 30 of 80 points: two stars.
        foreach (var value in new[] { 106, 205, 304 }) f.TapAndSettle(f.TableCard(value).gameObject);
        Assert.Equal(2, f.manager.star_count);
        f.cues.Clear();
        f.creator.end_game();
        Finish(f);

        Assert.Equal(GameState.LOST, f.manager.state);
        Assert.Equal(2, f.Store(StoreKeys.MaxLevel));
        Assert.Equal(3, f.Store(StoreKeys.NumberOfFails));
        Assert.Equal(0, f.Store(StoreKeys.NumberOfWinStreak));
        Assert.Equal(7, f.Store(StoreKeys.TotalNumberOfFails));
        Assert.Equal(12, f.Store(StoreKeys.TotalStar));
        Assert.Equal(130, f.Store(StoreKeys.Coins));
        Assert.Equal(1, f.Store(StoreKeys.OpenEnterPanel));
        Assert.Contains("progression Fail 2", f.events);
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.TryAgainCanDoIt, 1), f.creator.winlost_text.text);
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.Retry, 1), f.creator.action_text.text);
        Assert.Equal("30", f.creator.total_coin_text.text);
        // Two stars pop on the panel with their sounds; the third stays away.
        Assert.Equal(["star1", "star2"], f.cues.Where(c => c.StartsWith("star")));
        Assert.Equal([1f, 1f, 0f], f.creator.stars_transforms.Select(t => t.localScale.X));
    }

    [Theory]
    // level, classic game, won, stored "rate" -> an advertisement shown, the rate prompt opened
    [InlineData(1, false, true, 0, false, false)]
    [InlineData(1, false, false, 0, false, false)]
    [InlineData(2, false, false, 0, true, false)]
    [InlineData(10, false, true, 0, false, true)]
    [InlineData(10, false, true, 1, true, false)]
    [InlineData(1, true, false, 0, true, false)]
    public void The_level_end_shows_an_advertisement_or_the_rate_prompt(int level, bool classic, bool won, int rate, bool ad, bool prompt)
    {
        var f = TableFixture.Playing(Levels(12), maxLevel: level, store: () =>
        {
            Store(StoreKeys.Classic, classic ? 1 : 0);
            Store(StoreKeys.Rate, rate);
        });
        f.headless.ads.FinishInitializing();
        var interstitial = f.headless.ads.interstitials.Single();
        interstitial.FinishLoading();
        if (won) PlayAll(f);
        else f.creator.end_game();
        Finish(f);
        Assert.Equal(ad ? 1 : 0, interstitial.showCount);
        Assert.Equal(prompt, Services.RatePrompt.Rate.instance!.rate_panel!.activeSelf);
    }

    [Fact]
    public void Coins_fly_from_every_play_and_from_the_win_and_confetti_falls_on_the_win_panel()
    {
        var f = TableFixture.Playing(Levels());
        var pool = f.manager.coin_pop_up_list;
        f.headless.Tap(f.TableCard(106).gameObject);
        f.headless.Step(2);
        Assert.True(pool[0].isRunning);
        Assert.Equal(5, pool[0].gos.Count(c => c.activeSelf));
        f.Settle();
        Assert.False(f.creator.confetti_go!.activeSelf);

        foreach (var value in new[] { 205, 304 }) f.TapAndSettle(f.TableCard(value).gameObject);
        f.manager.current_number = CardRules.Wild;
        f.headless.Tap(f.TableCard(413).gameObject);
        Assert.True(f.headless.RunUntil(() => f.manager.state == GameState.WIN, 20));
        Assert.True(Services.Effects.CoinPopUps.instance!.isRunning);
        Assert.DoesNotContain(Services.Effects.CoinPopUps.instance, pool);
        Assert.Equal(65, Services.Effects.CoinPopUps.instance.gos.Count(c => c.activeSelf));
        Assert.True(f.creator.confetti_go.activeSelf);
    }

    [Fact]
    public void A_rewarded_advertisement_watched_in_the_game_pays_3000_coins_and_flies_two_lots_of_coins()
    {
        var f = TableFixture.Playing(Levels());
        var before = f.Store(StoreKeys.Coins, 5000);
        f.manager.add_coins_rewarded();
        f.headless.Step(2);
        Assert.Equal(before + 3000, f.Store(StoreKeys.Coins));
        Assert.Equal(CoinText.WithIcon(before + 3000), f.manager.coin_text!.text);
        Assert.Equal(30, f.manager.coin_pop_up_list[0].gos.Count(c => c.activeSelf));
        Assert.Equal(5, Services.Effects.CoinPopUps.instance!.gos.Count(c => c.activeSelf));
    }

    [Fact]
    public void Past_the_stored_levels_a_random_stored_level_is_played_as_the_championship()
    {
        var f = TableFixture.Playing(Levels(12), maxLevel: 12);
        Assert.Contains("progression Start Championship", f.events);
        Assert.InRange(GameConstructSet.CurrentLevel, 10, 12);
        PlayAll(f);
        Finish(f);
        Assert.Equal(12, f.Store(StoreKeys.MaxLevel));
        Assert.Equal(11, GameConstructSet.CurrentLevel);
        Assert.Equal(["progression Complete Championship", "progression Complete 12"],
            f.events.Where(e => e.StartsWith("progression Complete")));
    }

    [Fact]
    public void A_classic_win_leaves_the_level_and_pays_the_first_reward()
    {
        var f = TableFixture.Playing(Levels(), maxLevel: 7, store: () => Store(StoreKeys.Classic, 1));
        Assert.Equal(0, GameConstructSet.CurrentLevel);
        Assert.Contains("progression Start 0", f.events);
        PlayAll(f);
        Finish(f);
        Assert.Equal(7, f.Store(StoreKeys.MaxLevel));
        Assert.Equal("1000", f.creator.level_earn_text.text);
        Assert.Contains("progression Complete 0", f.events);
    }

    [Fact]
    public void The_panel_button_writes_the_entry_panel_flag_and_leaves_the_level()
    {
        var f = TableFixture.Playing(Levels(), maxLevel: 1, store: () => Store(StoreKeys.Classic, 1));
        f.creator.end_game();
        Finish(f);
        var scenes = f.headless.host.scenes.changeCount;
        f.headless.Tap(f.creator.winlost_panel.transform.Find("ActionButton")!.gameObject);
        f.headless.Step(3);
        Assert.Equal(scenes + 1, f.headless.host.scenes.changeCount);
        Assert.Equal(1, f.Store(StoreKeys.OpenEnterPanel));
        Assert.Equal(1, f.Store(StoreKeys.Classic));
    }

    [Fact]
    public void The_end_game_button_and_the_more_cards_offer_come_with_the_last_stock_card_and_go_with_an_undo()
    {
        var f = TableFixture.Playing(Levels(), maxLevel: 2);
        var endGame = f.creator.end_game_go!;
        Assert.False(endGame.activeSelf);
        while (f.creator.cards_on_remaining.Count > 1) f.TapAndSettle(f.NextStockCard.gameObject);
        Assert.True(endGame.activeSelf);
        var undoY = f.creator.undo_go!.transform.position.Y;
        Assert.Equal(undoY, endGame.transform.position.Y, 2);

        f.manager.undo();
        f.Settle();
        Assert.Equal(undoY * 2, endGame.transform.position.Y, 2);

        f.TapAndSettle(f.NextStockCard.gameObject);
        f.headless.Tap(endGame);
        Finish(f);
        Assert.Equal(GameState.LOST, f.manager.state);
    }

    [Fact]
    public void The_scene_s_captions_are_in_the_player_s_language()
    {
        var f = TableFixture.Playing(Levels());
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.EndGame, 1), f.creator.end_game_go!.GetComponentInChildren<Engine.Rendering.Label>(true)!.text);
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.LevelComplete, 1), f.creator.level_complete_go!.GetComponent<Engine.Rendering.Label>()!.text);
        Assert.NotEqual(LocalizationManager.missingTextString, LocalizationManager.GetLocalizedText(TextKeys.EarnedCards, 0));
    }

    [Fact]
    public void On_the_first_level_the_last_stock_card_offers_no_cards_but_the_game_can_still_be_ended_as_a_loss()
    {
        var f = BoosterTable.Playing(Levels(), maxLevel: 1);
        while (f.creator.cards_on_remaining.Count > 1) f.TapAndSettle(f.NextStockCard.gameObject);
        Assert.False(f.creator.more_cards_go!.activeSelf);
        Assert.False(f.creator.undo_go!.activeSelf);
        Assert.False(f.creator.tap_card_go!.activeSelf);
        Assert.True(f.creator.end_game_go!.activeSelf);

        f.headless.Tap(f.creator.end_game_go);
        Assert.True(f.headless.RunUntil(() => f.manager.state == GameState.LOST, 5));
        Assert.Equal(1, f.Store(StoreKeys.NumberOfFails));
    }
}
