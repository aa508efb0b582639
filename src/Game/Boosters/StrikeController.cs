using System.Collections;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Services;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Services.Sound;
using Varnholt.Game.Table;

namespace Varnholt.Game.Boosters;

/// <summary>
/// The streak display of the game scene: a row of progress points toward the reward being earned, its
/// icon and the icon of the reward after it. Plays step it on, a draw clears it, an undo steps it back;
/// reaching the reward's length gives the reward at once and starts the announced one. Nothing of it
/// is stored.
/// </summary>
public sealed class StrikeController : Component, IStrikeCounter
{
    public int StrikeCount;
    public int MaxStrikeCount;
    public List<GameObject> StrikePoints = new();
    public List<GameObject> StrikePointsGreen = new();
    /// <summary>Reward icons by reward index: coin, card, wild card.</summary>
    public List<string> StrikeSprites = new();
    public Strikes CurrentStrike;
    public int NextStrikeIndex;
    /// <summary>The icon of the reward being earned; rewards start from where it is.</summary>
    public SpriteRenderer CurrentStrikeImage = null!;
    public SpriteRenderer NextStrikeImage = null!;

    LevelCreator creator = null!;

    /// <summary>What its builder hands it: the table its card rewards go into, with its game manager.</summary>
    public void Wire(LevelCreator creator) => this.creator = creator;

    protected override void Start() => CreateReward();

    int pickRewardIndex() =>
        StrikeRules.PickIndex(GameHost.Current.Random.Range(0, StrikeRules.RewardCount), creator.Profile.Levels.MaxLevel);

    public void CreateReward() => SetNewReward(pickRewardIndex());

    /// <summary>Makes reward index <paramref name="randomStrike"/> the one being earned, from zero, and announces the next.</summary>
    public void SetNewReward(int randomStrike)
    {
        if (randomStrike is >= 0 and < StrikeRules.RewardCount)
        {
            MaxStrikeCount = StrikeRules.Length(randomStrike);
            CurrentStrike = StrikeRules.Kind(randomStrike);
            CurrentStrikeImage.Sprite = StrikeSprites[randomStrike];
        }
        foreach (var point in StrikePoints) point.SetActive(false);
        foreach (var mark in StrikePointsGreen) mark.SetActive(false);
        for (var i = 0; i < MaxStrikeCount && i < StrikePoints.Count; i++) StrikePoints[i].SetActive(true);
        StrikeCount = 0;
        NextStrikeIndex = pickRewardIndex();
        NextStrikeImage.Sprite = StrikeSprites[NextStrikeIndex];
    }

    public void IncreaseStrike()
    {
        StrikeCount += 1;
        if (StrikeCount == MaxStrikeCount)
        {
            GiveTheReward();
            SetNewReward(NextStrikeIndex);
            return;
        }
        showMarks();
    }

    /// <summary>A draw from the stock: the streak starts again; the reward and the one after it stay.</summary>
    public void ResetStrikes()
    {
        StrikeCount = 0;
        foreach (var mark in StrikePointsGreen) mark.SetActive(false);
    }

    /// <summary>An undo takes one step back, never below zero.</summary>
    public void DecreaseStrike()
    {
        StrikeCount -= 1;
        if (StrikeCount <= 0)
        {
            ResetStrikes();
            return;
        }
        showMarks();
    }

    /// <summary>Exactly the marks of the plays made so far.</summary>
    void showMarks()
    {
        for (var i = 0; i < StrikePointsGreen.Count; i++) StrikePointsGreen[i].SetActive(i < StrikeCount);
    }

    public void GiveTheReward()
    {
        creator.Sound.Play(SoundCues.Strike);
        creator.Sound.Play(SoundCues.StrikeApplause);
        switch (CurrentStrike)
        {
            case Strikes.WildCard:
                creator.GetCard(creator.WildCardTemplate, CurrentStrikeImage.Transform, true, true, false);
                break;
            case Strikes.TwoCard:
                StartRoutine(getterCards(1));
                break;
            case Strikes.Coin:
                giveCoins();
                break;
        }
    }

    /// <summary>
    /// Coins fly from the medallion into the counter; they are credited too, so the shower is a real
    /// reward and the counter ends at what it was seen to receive.
    /// </summary>
    void giveCoins()
    {
        CoinPopUps.Instance?.Create(CoinPopUps.PointOf(CurrentStrikeImage.Transform), null, StrikeRules.RewardCoinSpeed, StrikeRules.RewardCoins);
        creator.Profile.Coins.Earn(StrikeRules.RewardCoins, CoinReason.StreakReward);
        creator.Manager.CoinsToK();
    }

    IEnumerator getterCards(int count)
    {
        var isRandom = creator.CardsOnRemaining.Count > 1;
        while (count > 0)
        {
            count -= 1;
            creator.GetCard(creator.CardTemplate, CurrentStrikeImage.Transform, false, isRandom, false);
            yield return new WaitSeconds(0.1);
        }
    }
}
