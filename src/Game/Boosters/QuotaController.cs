using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Services;
using Varnholt.Game.Table;

namespace Varnholt.Game.Boosters;

/// <summary>
/// One in-game booster button (0 extra cards, 1 wild card, 2 undo): it shows the free uses owned or,
/// with none left, the coin price of one use, and charges a use when the booster is taken. Free uses
/// are stored; the price starts afresh in every game scene and rises by a step with every price shown.
/// </summary>
public sealed class QuotaController : Component, IBoosterQuota
{
    public const int DefaultPrice = 50;
    /// <summary>Free uses a player is given before ever owning any.</summary>
    public const int DefaultFreeUses = 1;

    public int index;
    /// <summary>The price to show next: one step above the price on the button once one has been shown.</summary>
    public int price = DefaultPrice;
    public int increase_amount = DefaultPrice;
    /// <summary>Free uses owned, as last read from the store.</summary>
    public int count;
    public GameObject count_go = null!;
    public GameObject price_go = null!;
    public Label count_text = null!;
    public Label price_text = null!;

    string key => StoreKeys.IngamePu(index);

    /// <summary>What a use bought with coins costs: the price on the button.</summary>
    public int shown_price => price - increase_amount;

    protected override void Awake() => control_value();

    public void control_value()
    {
        count = SettingsStore.GetInt(key, DefaultFreeUses);
        if (count != 0)
        {
            price_go.SetActive(false);
            count_go.SetActive(true);
            count_text.text = count.ToString(CultureInfo.InvariantCulture);
            return;
        }
        show_price();
    }

    /// <summary>Takes a free use, or pays the price shown; false when neither is possible, and then the shop opens.</summary>
    public bool use()
    {
        if (count != 0)
        {
            count -= 1;
            SettingsStore.SetInt(key, count);
            control_value();
            return true;
        }
        var coins = SettingsStore.GetInt(StoreKeys.Coins, GameManager.DefaultCoins);
        if (coins < shown_price)
        {
            LevelCreator.instance?.open_shop_panel();
            return false;
        }
        SettingsStore.SetInt(StoreKeys.Coins, coins - shown_price);
        GameManager.instance?.coins_to_k();
        show_price();
        return true;
    }

    /// <summary>Shows the current price and moves it a step up for the next use.</summary>
    void show_price()
    {
        price_go.SetActive(true);
        count_go.SetActive(false);
        price_text.text = CoinText.WithIcon(price);
        price += increase_amount;
    }
}
