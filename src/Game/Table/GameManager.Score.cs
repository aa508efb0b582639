using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Table;

public sealed partial class GameManager
{

    /// <summary>A table of <paramref name="cards"/> is dealt: each brings its points to the bar's total.</summary>
    public void DealScore(int cards)
    {
        NumberOfCardsOnTable = cards;
        TotalPoint += cards * ScoreRules.DealPointsPerCard;
    }

    /// <summary>The table opens: the total is doubled, so that playing every card fills the bar.</summary>
    public void OpenScore() => TotalPoint *= 2;

    /// <summary>Awards points (and, unless the card's coins were collected already, half of them as coins).</summary>
    public void AddCheckBar(int value, bool coinCollected)
    {
        if (!coinCollected)
        {
            var half = ScoreRules.CoinsFor(value);
            profile.Coins.Earn(half, CoinReason.TablePlay);
            NewCoins += half;
        }
        EarnedPoint += value;
        var fill = TotalPoint > 0 ? EarnedPoint / TotalPoint : 0f;
        if (Bar != null) Tweens.Fill(Bar, fill, 0.3f);
        lightStars(ScoreRules.StarsFor(fill));
        CoinsToK();
    }

    /// <summary>Stars only ever light up; each threshold crossed blinks once.</summary>
    void lightStars(int stars)
    {
        if (stars <= StarCount) return;
        sound.Play(SoundCues.StarBlink);
        for (var i = 0; i < stars && i < StarsGo.Count; i++) StarsGo[i].SetActive(true);
        StarCount = stars;
    }

    public void CoinsToK()
    {
        Coins = profile.Coins.Balance;
        if (CoinText != null) CoinText.Text = Table.CoinText.WithIcon(Coins);
    }

    /// <summary>Refreshes every booster button (a pack bought in the shop brings free uses).</summary>
    public void QuotaControl()
    {
        foreach (var quota in Quotas) quota.ControlValue();
    }

    /// <summary>Coins fly from a point (the scene origin without one) to the coin counter.</summary>
    public void GetCoinsAnimation(Transform? from, int countNum)
    {
        if (creator.CoinspopupParent is not { } parent) return;
        CoinFlyIn.Request(CoinPopUpList, creator.CoinspopupTemplate.Invoke, parent, from, countNum, sound);
    }

    /// <summary>A rewarded advertisement watched from the game scene pays here.</summary>
    public void AddCoinsRewarded()
    {
        profile.Coins.Earn(AdsManager.RewardCoins, CoinReason.RewardedAd);
        GetCoinsAnimation(null, 30);
        CoinPopUps.Instance?.Create(Vector3.Zero, null, CoinFlyIn.Speed, 5);
        CoinsToK();
    }
}
