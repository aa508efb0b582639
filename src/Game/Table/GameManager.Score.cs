using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Table;

public sealed partial class GameManager
{
    public const int DefaultCoins = 5000;

    /// <summary>A table of <paramref name="cards"/> is dealt: each brings its points to the bar's total.</summary>
    public void DealScore(int cards)
    {
        number_of_cards_on_table = cards;
        total_point += cards * ScoreRules.DealPointsPerCard;
    }

    /// <summary>The table opens: the total is doubled, so that playing every card fills the bar.</summary>
    public void OpenScore() => total_point *= 2;

    /// <summary>Awards points (and, unless the card's coins were collected already, half of them as coins).</summary>
    public void add_check_bar(int value, bool coinCollected)
    {
        if (!coinCollected)
        {
            var half = ScoreRules.CoinsFor(value);
            SettingsStore.SetInt(StoreKeys.Coins, SettingsStore.GetInt(StoreKeys.Coins, DefaultCoins) + half);
            new_coins += half;
        }
        earned_point += value;
        var fill = total_point > 0 ? earned_point / total_point : 0f;
        if (bar != null) Tweens.Fill(bar, fill, 0.3f);
        light_stars(ScoreRules.StarsFor(fill));
        coins_to_k();
    }

    /// <summary>Stars only ever light up; each threshold crossed blinks once.</summary>
    void light_stars(int stars)
    {
        if (stars <= star_count) return;
        Platform.sound.Play(SoundCues.StarBlink);
        for (var i = 0; i < stars && i < stars_go.Count; i++) stars_go[i].SetActive(true);
        star_count = stars;
    }

    public void coins_to_k()
    {
        coins = SettingsStore.GetInt(StoreKeys.Coins, DefaultCoins);
        if (coin_text != null) coin_text.text = CoinText.WithIcon(coins);
    }

    /// <summary>Refreshes every booster button (a pack bought in the shop brings free uses).</summary>
    public void quota_control()
    {
        foreach (var quota in quotas) quota.control_value();
    }

    /// <summary>Coins fly from a point (the scene origin without one) to the coin counter.</summary>
    public void get_coins_animation(Transform? from, int count_num)
    {
        if (LevelCreator.instance is not { coinspopup_parent: { } parent } creator) return;
        CoinFlyIn.Request(coin_pop_up_list, creator.coinspopup_template.Invoke, parent, from, count_num);
    }

    /// <summary>A rewarded advertisement watched from the game scene pays here.</summary>
    public void add_coins_rewarded()
    {
        SettingsStore.SetInt(StoreKeys.Coins, SettingsStore.GetInt(StoreKeys.Coins, DefaultCoins) + AdsManager.RewardCoins);
        get_coins_animation(null, 30);
        CoinPopUps.instance?.Create(Vector3.Zero, null, CoinFlyIn.Speed, 5);
        coins_to_k();
    }
}
