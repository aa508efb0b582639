using System.Collections;
using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Levels;
using Varnholt.Game.Profile;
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
    static string sceneAfterLevelEnd =>
        GameHost.Current.Scenes.Has(MenuSceneName) ? MenuSceneName : GameSceneName;

    /// <summary>
    /// Ends the game: won when the table is empty, lost otherwise. Only the first call of a game acts;
    /// from then on the table takes no request, and what is left of play leaves the screen.
    /// </summary>
    public void OpenWinlostPanel()
    {
        if (!Game.End(Game.TableEmpty ? GameOutcome.Won : GameOutcome.Lost)) return;
        clearForLevelEnd();
        StartRoutine(openWinlostPanelRoutine());
    }

    /// <summary>The offers, undo, the hints and any open pop-up go, so the level-end panel stands alone.</summary>
    void clearForLevelEnd()
    {
        CloseUndo();
        CloseMoreCards();
        EndGameGo?.SetActive(false);
        TapCardGo?.SetActive(false);
        CutCardGo?.SetActive(false);
        if (pauseOpen) ClosePausePanel();
        if (shopOpen) CloseShopPanel();
    }

    IEnumerator openWinlostPanelRoutine()
    {
        var won = Game.Outcome == GameOutcome.Won;
        if (won)
        {
            Sound.Play(SoundCues.Win);
            LevelCompleteGo?.SetActive(true);
            yield return new WaitSeconds(1);
            // Cards still flying into the stock (a streak reward of the last play) are sent off too.
            yield return new WaitUntil(() => Game.NothingInFlight);
            for (var i = 0; i < CardsOnRemaining.Count - 1; i++)
            {
                CardsOnRemaining[i].GoToRemainingCard();
                yield return new WaitSeconds(0.1);
            }
            LevelCompleteGo?.SetActive(true);
            yield return new WaitSeconds(1.5);
        }
        LevelCompleteGo?.SetActive(false);
        CreditsText.Text = Decimal(manager.NewCoins);

        var e = profile.Levels.Classic ? 0 : profile.Levels.MaxLevel;
        if (!won) recordLoss(manager, e);
        else recordWin(manager, e);
        recordStatistics(manager, won);
        profile.Chests.AddStars(manager.StarCount);

        for (var i = 0; i < manager.StarCount && i < StarsTransforms.Count; i++)
        {
            var cue = SoundCues.Star(i + 1);
            Tweens.Timer(0.4f + 0.8f * i, GameObject).OnComplete(() => Sound.Play(cue));
            Tweens.Scale(StarsTransforms[i], 1f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.4f + 0.5f * i);
        }
        PanelOn(0);

        var level = AnalyticsEvents.LevelName(e);
        if (won)
        {
            analytics.SendProgressionEvent(ProgressionStatus.Complete, level);
            WinlostText.Text = LocalizationManager.GetLocalizedText(TextKeys.Congrat, 1);
            ActionText.Text = LocalizationManager.GetLocalizedText(TextKeys.NextLevel, 1);
            ConfettiGo?.SetActive(true);
        }
        else
        {
            analytics.SendProgressionEvent(ProgressionStatus.Fail, level);
            WinlostText.Text = LocalizationManager.GetLocalizedText(TextKeys.TryAgainCanDoIt, 1);
            ActionText.Text = LocalizationManager.GetLocalizedText(TextKeys.Retry, 1);
            profile.Levels.OpenEnterPanel = true;
        }
        WinlostPanel.SetActive(true);
        Tweens.Scale(WinlostPanel.Transform, 1f, 0.5f).SetEase(Ease.OutBack);
    }

    void recordLoss(GameManager manager, int e)
    {
        profile.Levels.RecordLoss();
        showOffer(LevelEndRules.Offer(e, false, profile.Marks.RateAnswered));
        Game.RecordOutcome();
        TotalCoinText.Text = Decimal(manager.NewCoins);
    }

    void recordWin(GameManager manager, int e)
    {
        profile.Levels.RecordWin();
        var reward = LevelEndRules.Reward(e);
        Sound.Play(SoundCues.WinApplause);
        Game.RecordOutcome();
        if (!profile.Levels.Classic)
        {
            if (profile.Levels.MaxLevel != GCSet.LevelCount) profile.Levels.AdvanceLevel();
            else
            {
                analytics.SendProgressionEvent(ProgressionStatus.Complete, AnalyticsEvents.Championship);
                GCSet.UseLevel(GCSet.LevelCount - 1);
            }
        }
        profile.Coins.Earn(reward, CoinReason.LevelWon);
        LevelEarnText.Text = Decimal(reward);
        TotalCoinText.Text = Decimal(reward + manager.NewCoins);
        Sound.Play(SoundCues.CoinFill);
        CoinPopUps.Instance?.Create(CoinPopUps.PointOf(Transform), null, CoinFlyIn.Speed, 65);
        showOffer(LevelEndRules.Offer(e, true, profile.Marks.RateAnswered));
    }

    /// <summary>The scene's rate prompt, which a level end may open.</summary>
    public Rate? RatePrompt;

    void showOffer(LevelEndOffer offer)
    {
        switch (offer)
        {
            case LevelEndOffer.Interstitial:
                ads.ShowInterstitial();
                break;
            case LevelEndOffer.RatePrompt when RatePrompt is { } rate:
                rate.OpenRate();
                break;
            case LevelEndOffer.None:
                break;
            default:
                Debug.LogWarning($"the level end has no {offer} to show in this run");
                break;
        }
    }

    /// <summary>Bound to the level-end panel's buttons, each with its own <paramref name="openPopup"/>.</summary>
    public void CloseWinlostPanel(int openPopup)
    {
        if (GCSet.CurrentLevel == 0) profile.Levels.Classic = true;
        profile.Levels.OpenEnterPanel = openPopup == 1;
        SceneManager.LoadScene(sceneAfterLevelEnd);
    }

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
