/*
 * Plays levels to a win or a loss and checks what the end stores, pays, reports and shows. The
 * levels helper builds a row that playAll can clear, EndGame gives a loss while cards are left,
 * and finish then waits for the end and its animations before anything is compared. Stored values
 * are seeded through the store callback of TableFixture.Playing, so expected results are the seeds
 * plus what the level added. Other tests stop in mid-motion to count flying coins, or follow the
 * end-game button, the classic game and the championship.
 */
using Varnholt.Engine.Persistence;
using Varnholt.Game.Levels;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Boosters;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;

namespace Varnholt.Game.Tests.Table;

/// <summary>
/// The settings store and CoinPopUps.Instance are static, so these tests share a collection and do
/// not run side by side with others in it.
/// </summary>
[Collection("host")]
public class LevelEndTests
{
    /// <summary>Over an opening 7: a 6, a 5 and a 4 to play in a row, and a King that never fits them.</summary>
    static GameConstructSet levels(int count = 5) => Repeat(count, () => Row(20, 107, 106, 205, 304, 413));

    static void store(string key, int value) => SettingsStore.SetInt(key, value);

    /// <summary>A player with two losses in a row after a streak of four wins, ten stars and 100 coins.</summary>
    static void playedBefore()
    {
        // The counters have different non-zero values, so that a reset, an increase and an
        // untouched value can be told apart. A win gives 0 fails, a streak of 5 and still 6 fails
        // in total; a loss gives 3, 0 and 7.
        store(StoreKeys.NumberOfFails, 2);
        store(StoreKeys.NumberOfWinStreak, 4);
        store(StoreKeys.TotalNumberOfFails, 6);
        store(StoreKeys.TotalStar, 10);
        store(StoreKeys.Coins, 100);
    }

    /// <summary>
    /// The game must already be ending when this is called, by the last card played or by EndGame.
    /// It waits for the state first and settles after that, because the panel and the rewards are
    /// still moving when the state changes.
    /// </summary>
    static void finish(TableFixture f)
    {
        Assert.True(f.Headless.RunUntil(() => f.Manager.State is GameState.Win or GameState.Lost, 20));
        f.Settle();
        f.AssertNoErrors();
    }

    /// <summary>
    /// The 6, 5 and 4 each fit the card before them, starting from the open 7. The King does not
    /// fit a 4, so the current number is made wild for the last play.
    /// </summary>
    static void playAll(TableFixture f)
    {
        foreach (var value in new[] { 106, 205, 304 }) f.TapAndSettle(f.TableCard(value).GameObject);
        f.Manager.CurrentNumber = CardRules.Wild;
        f.TapAndSettle(f.TableCard(413).GameObject);
    }

    [Fact]
    public void A_won_level_sends_the_stock_off_pays_the_reward_and_moves_the_player_on()
    {
        var f = TableFixture.Playing(levels(), maxLevel: 2, store: playedBefore);
        playAll(f);
        finish(f);

        // With no card drawn the list still holds 20 entries, and one of them is not paid for,
        // which leaves 19.
        var stockLeft = f.Creator.CardsOnRemaining.Count - 1;
        Assert.Equal(19, stockLeft);
        // Plays of 10, 20, 30 and 40 points, then 15 points per stock card.
        Assert.Equal(100 + 19 * 15, f.Manager.EarnedPoint);
        // Each payment is halved on its own and rounded down: the plays give 5 + 10 + 15 + 20 =
        // 50, and each stock card gives 7 of its 15 points. That makes 50 + 133 = 183; halving the
        // 385 points at once would give 192.
        var tableCoins = 50 + 19 * 7;
        Assert.Equal(tableCoins, f.Manager.NewCoins);
        Assert.Equal(GameState.Win, f.Manager.State);
        Assert.Equal(3, f.Store(StoreKeys.MaxLevel));
        Assert.Equal(0, f.Store(StoreKeys.NumberOfFails));
        Assert.Equal(5, f.Store(StoreKeys.NumberOfWinStreak));
        Assert.Equal(6, f.Store(StoreKeys.TotalNumberOfFails));
        Assert.Equal(10 + f.Manager.StarCount, f.Store(StoreKeys.TotalStar));
        // The seeded 100, the 183 earned on the table and the level reward of 1000 make 1283.
        Assert.Equal(100 + tableCoins + 1000, f.Store(StoreKeys.Coins));
        Assert.Equal(0, f.Store(StoreKeys.OpenEnterPanel));
        Assert.Equal(0, f.Store(StoreKeys.Classic));
        // Both events name level 2, the level that was played, although the stored level has moved
        // on to 3 by now.
        Assert.Equal(["progression Start 2", "progression Complete 2"], f.Events.Where(e => e.StartsWith("progression")));

        Assert.True(f.Creator.WinlostPanel.ActiveSelf);
        Assert.Equal(1f, f.Creator.WinlostPanel.Transform.LocalScale.X, 3);
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.Congrat, 1), f.Creator.WinlostText.Text);
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.NextLevel, 1), f.Creator.ActionText.Text);
        Assert.Equal($"{tableCoins}", f.Creator.CreditsText.Text);
        Assert.Equal("1000", f.Creator.LevelEarnText.Text);
        // The panel's total is what this level brought, 1183, without the 100 coins the player had
        // before.
        Assert.Equal($"{tableCoins + 1000}", f.Creator.TotalCoinText.Text);
        Assert.False(f.Creator.LevelCompleteGo!.ActiveSelf);
        Assert.Equal(["win", "win_applause"], f.Cues.Where(c => c.StartsWith("win")));
    }

    [Fact]
    public void A_game_ended_with_cards_left_is_lost_and_counts_the_fail_and_the_stars()
    {
        var f = TableFixture.Playing(levels(), maxLevel: 2, store: playedBefore);
        // 10 + 20 + 30 of 80 points: two stars.
        foreach (var value in new[] { 106, 205, 304 }) f.TapAndSettle(f.TableCard(value).GameObject);
        Assert.Equal(2, f.Manager.StarCount);
        // Stars lit during play have cues that start with "star" too, such as "star_blink".
        // Clearing them leaves the panel's own sounds for the check below.
        f.Cues.Clear();
        f.Creator.EndGame();
        finish(f);

        Assert.Equal(GameState.Lost, f.Manager.State);
        Assert.Equal(2, f.Store(StoreKeys.MaxLevel));
        Assert.Equal(3, f.Store(StoreKeys.NumberOfFails));
        Assert.Equal(0, f.Store(StoreKeys.NumberOfWinStreak));
        Assert.Equal(7, f.Store(StoreKeys.TotalNumberOfFails));
        Assert.Equal(12, f.Store(StoreKeys.TotalStar));
        // The plays paid 5 + 10 + 15 = 30 coins on top of the seeded 100; a loss adds no level
        // reward.
        Assert.Equal(130, f.Store(StoreKeys.Coins));
        Assert.Equal(1, f.Store(StoreKeys.OpenEnterPanel));
        Assert.Contains("progression Fail 2", f.Events);
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.TryAgainCanDoIt, 1), f.Creator.WinlostText.Text);
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.Retry, 1), f.Creator.ActionText.Text);
        Assert.Equal("30", f.Creator.TotalCoinText.Text);
        // Two stars pop on the panel with their sounds; the third stays away.
        Assert.Equal(["star1", "star2"], f.Cues.Where(c => c.StartsWith("star")));
        Assert.Equal([1f, 1f, 0f], f.Creator.StarsTransforms.Select(t => t.LocalScale.X));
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
        // Twelve levels are stored so that level 10 is an ordinary level and not the championship.
        var f = TableFixture.Playing(levels(12), maxLevel: level, store: () =>
        {
            // The rows show how these two values matter: a classic loss shows an advertisement
            // even with level 1 stored, and a win on level 10 opens the prompt while "rate" is 0
            // but shows an advertisement once it is 1.
            store(StoreKeys.Classic, classic ? 1 : 0);
            store(StoreKeys.Rate, rate);
        });
        // The fake service has to be initialized and its interstitial loaded before the level
        // ends, or there would be nothing ready to show. Single also checks that one interstitial
        // was made.
        f.Headless.Ads.FinishInitializing();
        var interstitial = f.Headless.Ads.Interstitials.Single();
        interstitial.FinishLoading();
        // Both ways just start the ending; finish below waits for it.
        if (won) playAll(f);
        else f.Creator.EndGame();
        finish(f);
        Assert.Equal(ad ? 1 : 0, interstitial.ShowCount);
        Assert.Equal(prompt, f.Creator.RatePrompt!.RatePanel!.ActiveSelf);
    }

    [Fact]
    public void Coins_fly_from_every_play_and_from_the_win_and_confetti_falls_on_the_win_panel()
    {
        var f = TableFixture.Playing(levels());
        var pool = f.Manager.CoinPopUpList;
        // Tap with two steps, not TapAndSettle, because the coins must be counted while they are
        // still flying.
        f.Headless.Tap(f.TableCard(106).GameObject);
        f.Headless.Step(2);
        Assert.True(pool[0].IsRunning);
        Assert.Equal(5, pool[0].Gos.Count(c => c.ActiveSelf));
        f.Settle();
        Assert.False(f.Creator.ConfettiGo!.ActiveSelf);

        foreach (var value in new[] { 205, 304 }) f.TapAndSettle(f.TableCard(value).GameObject);
        f.Manager.CurrentNumber = CardRules.Wild;
        // Again no settling: the run stops as soon as the state is Win, while the coins and the
        // confetti are still active.
        f.Headless.Tap(f.TableCard(413).GameObject);
        Assert.True(f.Headless.RunUntil(() => f.Manager.State == GameState.Win, 20));
        Assert.True(Services.Effects.CoinPopUps.Instance!.IsRunning);
        // The coins of a play come from the manager's pool, those of the win from the shared
        // instance, and the two must stay separate objects.
        Assert.DoesNotContain(Services.Effects.CoinPopUps.Instance, pool);
        Assert.Equal(65, Services.Effects.CoinPopUps.Instance.Gos.Count(c => c.ActiveSelf));
        Assert.True(f.Creator.ConfettiGo.ActiveSelf);
    }

    [Fact]
    public void A_rewarded_advertisement_watched_in_the_game_pays_3000_coins_and_flies_two_lots_of_coins()
    {
        var f = TableFixture.Playing(levels());
        // 5000 is the fallback for a player with no stored balance, so the sum is right whether or
        // not the key has been written.
        var before = f.Store(StoreKeys.Coins, 5000);
        f.Manager.AddCoinsRewarded();
        f.Headless.Step(2);
        Assert.Equal(before + 3000, f.Store(StoreKeys.Coins));
        Assert.Equal(CoinText.WithIcon(before + 3000), f.Manager.CoinText!.Text);
        // The two lots come from different places: 30 coins from the first pool entry and 5 from
        // the shared instance.
        Assert.Equal(30, f.Manager.CoinPopUpList[0].Gos.Count(c => c.ActiveSelf));
        Assert.Equal(5, Services.Effects.CoinPopUps.Instance!.Gos.Count(c => c.ActiveSelf));
    }

    [Fact]
    public void Past_the_stored_levels_a_random_stored_level_is_played_as_the_championship()
    {
        // Level 0 is the classic game, so twelve stored levels are numbered 0 to 11 and the
        // player's level 12 is the first one past them.
        var f = TableFixture.Playing(levels(12), maxLevel: 12);
        Assert.Contains("progression Start Championship", f.Events);
        Assert.InRange(f.Levels.CurrentLevel, 10, 12);
        playAll(f);
        finish(f);
        // There is no further level to move on to, so the win leaves the stored number at 12.
        Assert.Equal(12, f.Store(StoreKeys.MaxLevel));
        Assert.Equal(11, f.Levels.CurrentLevel);
        // A championship win reports twice, in this order: once by name and once with the player's
        // level number.
        Assert.Equal(["progression Complete Championship", "progression Complete 12"],
            f.Events.Where(e => e.StartsWith("progression Complete")));
    }

    [Fact]
    public void A_classic_win_leaves_the_level_and_pays_the_first_reward()
    {
        // The player's level 7 lies past the five stored levels, yet the classic flag takes
        // precedence and level 0 is dealt.
        var f = TableFixture.Playing(levels(), maxLevel: 7, store: () => store(StoreKeys.Classic, 1));
        Assert.Equal(0, f.Levels.CurrentLevel);
        Assert.Contains("progression Start 0", f.Events);
        playAll(f);
        finish(f);
        Assert.Equal(7, f.Store(StoreKeys.MaxLevel));
        Assert.Equal("1000", f.Creator.LevelEarnText.Text);
        Assert.Contains("progression Complete 0", f.Events);
    }

    [Fact]
    public void The_panel_button_writes_the_entry_panel_flag_and_leaves_the_level()
    {
        var f = TableFixture.Playing(levels(), maxLevel: 1, store: () => store(StoreKeys.Classic, 1));
        f.Creator.EndGame();
        finish(f);
        // Counted just before the tap, so the difference is the one scene change the button
        // causes.
        var scenes = f.Headless.Host.Scenes.ChangeCount;
        f.Headless.Tap(f.Creator.WinlostPanel.Transform.Find("ActionButton")!.GameObject);
        f.Headless.Step(3);
        Assert.Equal(scenes + 1, f.Headless.Host.Scenes.ChangeCount);
        Assert.Equal(1, f.Store(StoreKeys.OpenEnterPanel));
        Assert.Equal(1, f.Store(StoreKeys.Classic));
    }

    [Fact]
    public void The_end_game_button_and_the_more_cards_offer_come_with_the_last_stock_card_and_go_with_an_undo()
    {
        var f = TableFixture.Playing(levels(), maxLevel: 2);
        // The button stays hidden while several stock cards remain. Each tap in the loop draws one
        // card, so it ends with one entry left in the list.
        var endGame = f.Creator.EndGameGo!;
        Assert.False(endGame.ActiveSelf);
        while (f.Creator.CardsOnRemaining.Count > 1) f.TapAndSettle(f.NextStockCard.GameObject);
        Assert.True(endGame.ActiveSelf);
        // The undo button is the yardstick: the end-game button lies level with it once shown, and
        // at twice its height value after an undo.
        var undoY = f.Creator.UndoGo!.Transform.Position.Y;
        Assert.Equal(undoY, endGame.Transform.Position.Y, 2);

        f.Manager.Undo();
        f.Settle();
        Assert.Equal(undoY * 2, endGame.Transform.Position.Y, 2);

        // Drawing the last card again brings the button back to where it can be tapped.
        f.TapAndSettle(f.NextStockCard.GameObject);
        f.Headless.Tap(endGame);
        finish(f);
        Assert.Equal(GameState.Lost, f.Manager.State);
    }

    [Fact]
    public void The_scene_s_captions_are_in_the_player_s_language()
    {
        var f = TableFixture.Playing(levels());
        // EndGameGo is inactive on a fresh table, so its label is looked up with true passed.
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.EndGame, 1), f.Creator.EndGameGo!.GetComponentInChildren<Engine.Rendering.Label>(true)!.Text);
        Assert.Equal(LocalizationManager.GetLocalizedText(TextKeys.LevelComplete, 1), f.Creator.LevelCompleteGo!.GetComponent<Engine.Rendering.Label>()!.Text);
        // This key is compared with the missing-text string and not with a label, so the check is
        // that a text exists for it.
        Assert.NotEqual(LocalizationManager.MissingTextString, LocalizationManager.GetLocalizedText(TextKeys.EarnedCards, 0));
    }

    [Fact]
    public void On_the_first_level_the_last_stock_card_offers_no_cards_but_the_game_can_still_be_ended_as_a_loss()
    {
        var f = BoosterTable.Playing(levels(), maxLevel: 1);
        while (f.Creator.CardsOnRemaining.Count > 1) f.TapAndSettle(f.NextStockCard.GameObject);
        // On level 2 the last draw shows the undo button as well; on level 1 the ending is the one
        // thing offered.
        Assert.False(f.Creator.MoreCardsGo!.ActiveSelf);
        Assert.False(f.Creator.UndoGo!.ActiveSelf);
        Assert.False(f.Creator.TapCardGo!.ActiveSelf);
        Assert.True(f.Creator.EndGameGo!.ActiveSelf);

        // The fail counter starts from nothing here, so a first loss must make it 1.
        f.Headless.Tap(f.Creator.EndGameGo);
        Assert.True(f.Headless.RunUntil(() => f.Manager.State == GameState.Lost, 5));
        Assert.Equal(1, f.Store(StoreKeys.NumberOfFails));
    }
}
