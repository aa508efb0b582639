using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Effects;

namespace Varnholt.Game.Menu;

public sealed partial class Menu
{
    /// <summary>Every coin fly-in of the menu shows this many coins.</summary>
    public const int FlyInCoins = 65;
    const float SpecialOfferPopSeconds = 0.2f;

    /// <summary>Builds an extra fly-in effect when every pooled one is busy.</summary>
    public Func<Transform, GameObject> coinspopup_template = EffectTemplates.FlyIn;
    public Transform coinspopup_parent = null!;
    public List<CoinPopUps> coin_pop_up_list = new();

    /// <summary>Flies coins from <paramref name="source"/> (the screen's centre without one) into the coin counter.</summary>
    public void get_coins_animation(Transform? source) => get_coins_animation(source, FlyInCoins);

    public void get_coins_animation(Transform? from, int count_num) =>
        CoinFlyIn.Request(coin_pop_up_list, coinspopup_template, coinspopup_parent, from, count_num, logEntries: true);

    /// <summary>A watched rewarded advertisement pays here while the menu is open.</summary>
    public void add_coins_rewarded()
    {
        SettingsStore.SetInt(StoreKeys.Coins, SettingsStore.GetInt(StoreKeys.Coins, DefaultCoins) + AdsManager.RewardCoins);
        get_coins_animation(null);
        coins_to_k();
    }

    /// <summary>A fly-in with nothing granted: a button to try the effect with.</summary>
    public void asdf() => get_coins_animation(null);

    public void ShowRewardedAd()
    {
        if (AdsManager.instance is { } ads) ads.ShowRewardedAd();
        else Debug.LogWarning("no advertisements in this run: the watch-ad button does nothing");
    }

    public void close_special_offer() => special_offer_go?.SetActive(false);

    /// <summary>
    /// Counts the menu starts of a player past level 30 who is short of coins; every fifteenth such start
    /// the special offer may pop up, and the count starts again whether it did or not.
    /// </summary>
    void special_offer_check()
    {
        if (!SpecialOfferRules.Eligible(level, coins)) return;
        var key = StoreKeys.WaitForPopupSpecialOffer;
        SettingsStore.SetInt(key, SettingsStore.GetInt(key, 1) + 1);
        if (!SpecialOfferRules.DrawDue(SettingsStore.GetInt(key, 0))) return;
        if (SpecialOfferRules.Shows(GameHost.Current.random.Range(0, SpecialOfferRules.DrawRange))) show_special_offer();
        SettingsStore.SetInt(key, 0);
    }

    internal void show_special_offer()
    {
        if (special_offer_go == null)
        {
            if (special_template == null)
            {
                Debug.LogWarning("the menu has no special offer to show");
                return;
            }
            special_offer_go = special_template(popups_transform);
        }
        var offer = special_offer_go;
        offer.transform.localScale = System.Numerics.Vector3.Zero;
        offer.SetActive(true);
        show_on_top(offer, back: null, dimmed: false);
        Tweens.Scale(offer.transform, 1f, SpecialOfferPopSeconds);
    }
}
