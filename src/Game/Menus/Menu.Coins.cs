using Varnholt.Engine.Core;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Shops;

namespace Varnholt.Game.Menus;

public sealed partial class Menu
{
    /// <summary>Every coin fly-in of the menu shows this many coins.</summary>
    public const int FlyInCoins = 65;
    const float SpecialOfferPopSeconds = 0.2f;

    /// <summary>Builds an extra fly-in effect when every pooled one is busy.</summary>
    public Func<Transform, GameObject> CoinspopupTemplate = null!;
    public Transform CoinspopupParent = null!;
    public List<CoinPopUps> CoinPopUpList = new();

    /// <summary>Flies coins from <paramref name="source"/> (the screen's centre without one) into the coin counter.</summary>
    public void GetCoinsAnimation(Transform? source) => GetCoinsAnimation(source, FlyInCoins);

    public void GetCoinsAnimation(Transform? from, int countNum) =>
        CoinFlyIn.Request(CoinPopUpList, CoinspopupTemplate, CoinspopupParent, from, countNum, Sound, logEntries: true);

    /// <summary>A watched rewarded advertisement pays here while the menu is open.</summary>
    public void AddCoinsRewarded()
    {
        profile.Coins.Earn(AdsManager.RewardCoins, CoinReason.RewardedAd);
        GetCoinsAnimation(null);
        CoinsToK();
    }

    /// <summary>A fly-in with nothing granted: a button to try the effect with.</summary>
    public void Asdf() => GetCoinsAnimation(null);

    public void ShowRewardedAd() => ads.ShowRewardedAd();

    /// <summary>Shrinks the special offer away as it came, deaf to taps from now on.</summary>
    public void CloseSpecialOffer()
    {
        if (SpecialOfferGo != null) PanelPop.Hide(SpecialOfferGo, this, SpecialOfferPopSeconds);
    }

    /// <summary>
    /// Counts the menu starts of a player past level 30 who is short of coins; every fifteenth such start
    /// the special offer may pop up, and the count starts again whether it did or not.
    /// </summary>
    void specialOfferCheck()
    {
        if (!SpecialOfferRules.Eligible(Level, Coins)) return;
        if (!SpecialOfferRules.DrawDue(profile.Marks.CountSpecialOfferWait())) return;
        if (SpecialOfferRules.Shows(GameHost.Current.Random.Range(0, SpecialOfferRules.DrawRange))) ShowSpecialOffer();
        profile.Marks.ResetSpecialOfferWait();
    }

    internal void ShowSpecialOffer()
    {
        if (SpecialOfferGo == null)
        {
            if (SpecialTemplate == null)
            {
                Debug.LogWarning("the menu has no special offer to show");
                return;
            }
            SpecialOfferGo = SpecialTemplate(PopupsTransform);
        }
        PanelPop.Show(SpecialOfferGo, this, seconds: SpecialOfferPopSeconds, ease: Ease.OutQuad);
    }
}
