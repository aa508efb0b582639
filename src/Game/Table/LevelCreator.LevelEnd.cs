using System.Collections;
using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Levels;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Analytics;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Services.RatePrompt;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Table;

public sealed partial class LevelCreator
{
    public const string MenuSceneName = "Menu";
    public const string GameSceneName = "GameScene";

    /// <summary>
    /// The level end returns to the menu. Until a menu scene is registered with the host, it starts the
    /// next game straight away instead, so the table can be played level after level on its own.
    /// </summary>
    static string scene_after_level_end =>
        GameHost.Current.scenes.Has(MenuSceneName) ? MenuSceneName : GameSceneName;

    /// <summary>
    /// Ends the game: won when the table is empty, lost otherwise. Only the first call of a game acts;
    /// from then on the table takes no request, and what is left of play leaves the screen.
    /// </summary>
    public void open_winlost_panel()
    {
        if (!game.End(game.TableEmpty ? GameOutcome.Won : GameOutcome.Lost)) return;
        clear_for_level_end();
        StartRoutine(open_winlost_panel_routine());
    }

    /// <summary>The offers, undo, the hints and any open pop-up go, so the level-end panel stands alone.</summary>
    void clear_for_level_end()
    {
        close_undo();
        close_more_cards();
        end_game_go?.SetActive(false);
        tap_card_go?.SetActive(false);
        cut_card_go?.SetActive(false);
        if (pause_open) close_pause_panel();
        if (shop_open) close_shop_panel();
    }

    IEnumerator open_winlost_panel_routine()
    {
        if (GameManager.instance is not { } manager) yield break;
        var won = game.Outcome == GameOutcome.Won;
        if (won)
        {
            Platform.sound.Play(SoundCues.Win);
            level_complete_go?.SetActive(true);
            yield return new WaitSeconds(1);
            // Cards still flying into the stock (a streak reward of the last play) are sent off too.
            yield return new WaitUntil(() => game.NothingInFlight);
            for (var i = 0; i < cards_on_remaining.Count - 1; i++)
            {
                cards_on_remaining[i].go_to_remaining_card();
                yield return new WaitSeconds(0.1);
            }
            level_complete_go?.SetActive(true);
            yield return new WaitSeconds(1.5);
        }
        level_complete_go?.SetActive(false);
        credits_text.text = Decimal(manager.new_coins);

        var e = SettingsStore.GetInt(StoreKeys.MaxLevel, 1);
        if (SettingsStore.GetInt(StoreKeys.Classic, 0) == 1) e = 0;
        if (!won) record_loss(manager, e);
        else record_win(manager, e);
        record_statistics(manager, won);
        Add(StoreKeys.TotalStar, manager.star_count);

        for (var i = 0; i < manager.star_count && i < stars_transforms.Count; i++)
        {
            var cue = SoundCues.Star(i + 1);
            Tweens.Timer(0.4f + 0.8f * i, gameObject).OnComplete(() => Platform.sound.Play(cue));
            Tweens.Scale(stars_transforms[i], 1f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.4f + 0.5f * i);
        }
        panel_on(0);

        var level = AnalyticsEvents.LevelName(e);
        if (won)
        {
            Platform.analytics.SendProgressionEvent(ProgressionStatus.Complete, level);
            winlost_text.text = LocalizationManager.GetLocalizedText(TextKeys.Congrat, 1);
            action_text.text = LocalizationManager.GetLocalizedText(TextKeys.NextLevel, 1);
            confetti_go?.SetActive(true);
        }
        else
        {
            Platform.analytics.SendProgressionEvent(ProgressionStatus.Fail, level);
            winlost_text.text = LocalizationManager.GetLocalizedText(TextKeys.TryAgainCanDoIt, 1);
            action_text.text = LocalizationManager.GetLocalizedText(TextKeys.Retry, 1);
            SettingsStore.SetInt(StoreKeys.OpenEnterPanel, 1);
        }
        winlost_panel.SetActive(true);
        Tweens.Scale(winlost_panel.transform, 1f, 0.5f).SetEase(Ease.OutBack);
    }

    void record_loss(GameManager manager, int e)
    {
        Add(StoreKeys.TotalNumberOfFails, 1);
        Add(StoreKeys.NumberOfFails, 1);
        SettingsStore.SetInt(StoreKeys.NumberOfWinStreak, 0);
        show_offer(LevelEndRules.Offer(e, false, SettingsStore.GetInt(StoreKeys.Rate, 0)));
        game.RecordOutcome();
        total_coin_text.text = Decimal(manager.new_coins);
    }

    void record_win(GameManager manager, int e)
    {
        SettingsStore.SetInt(StoreKeys.NumberOfFails, 0);
        Add(StoreKeys.NumberOfWinStreak, 1);
        var reward = LevelEndRules.Reward(e);
        Platform.sound.Play(SoundCues.WinApplause);
        game.RecordOutcome();
        if (SettingsStore.GetInt(StoreKeys.Classic, 0) == 0)
        {
            if (SettingsStore.GetInt(StoreKeys.MaxLevel, 1) != GCSet.LevelCount) Add(StoreKeys.MaxLevel, 1, 1);
            else
            {
                Platform.analytics.SendProgressionEvent(ProgressionStatus.Complete, AnalyticsEvents.Championship);
                GameConstructSet.CurrentLevel = GCSet.LevelCount - 1;
            }
        }
        Add(StoreKeys.Coins, reward, GameManager.DefaultCoins);
        level_earn_text.text = Decimal(reward);
        total_coin_text.text = Decimal(reward + manager.new_coins);
        Platform.sound.Play(SoundCues.CoinFill);
        CoinPopUps.instance?.Create(CoinPopUps.PointOf(transform), null, CoinFlyIn.Speed, 65);
        show_offer(LevelEndRules.Offer(e, true, SettingsStore.GetInt(StoreKeys.Rate, 0)));
    }

    static void show_offer(LevelEndOffer offer)
    {
        switch (offer)
        {
            case LevelEndOffer.Interstitial when AdsManager.instance is { } ads:
                ads.ShowInterstitial();
                break;
            case LevelEndOffer.RatePrompt when Rate.instance is { } rate:
                rate.open_rate();
                break;
            case LevelEndOffer.None:
                break;
            default:
                Debug.LogWarning($"the level end has no {offer} to show in this run");
                break;
        }
    }

    /// <summary>Bound to the level-end panel's buttons, each with its own <paramref name="open_popup"/>.</summary>
    public void close_winlost_panel(int open_popup)
    {
        if (GameConstructSet.CurrentLevel == 0) SettingsStore.SetInt(StoreKeys.Classic, 1);
        SettingsStore.SetInt(StoreKeys.OpenEnterPanel, open_popup);
        SceneManager.LoadScene(scene_after_level_end);
    }

    static void Add(string key, int amount, int defaultValue = 0) =>
        SettingsStore.SetInt(key, SettingsStore.GetInt(key, defaultValue) + amount);

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
