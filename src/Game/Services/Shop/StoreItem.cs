using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Table;

namespace Varnholt.Game.Services.Shop;

/// <summary>
/// One pack: what it holds (scene settings), the labels that show it, and its button, which grants it.
/// Nothing is sold for money: the button's label only says what the pack would cost.
/// </summary>
public sealed class StoreItem : Component
{
    public int extra_card_item;
    public int wild_card_item;
    public int undo_item;
    public int powerup0_item;
    public int powerup1_item;
    public int powerup2_item;
    /// <summary>Hours of free play.</summary>
    public int energy_item;
    public int coin;
    /// <summary>Where the menu's coin fly-in for this pack starts.</summary>
    public Transform? gold_transform;
    public Label? coin_text;
    public Label? first_text;
    public Label? second_text;
    public Label? third_text;
    public Label? hour_text;
    public Button button = null!;
    public Label? button_text;
    /// <summary>The scene the pack is granted in; it shows the coins coming in and the new counts.</summary>
    public IShopScene scene = null!;
    /// <summary>Runs after every grant (the special offer closes its panel on it).</summary>
    public readonly UiEvent granted = new();

    protected override void Awake()
    {
        if (coin_text != null) coin_text.text = CoinText.Amount(coin);
        if (first_text != null) first_text.text = PackRules.SlotText(extra_card_item, powerup0_item);
        if (second_text != null) second_text.text = PackRules.SlotText(wild_card_item, powerup1_item);
        if (third_text != null) third_text.text = PackRules.SlotText(undo_item, powerup2_item);
        if (hour_text != null) hour_text.text = PackRules.HourText(energy_item);
    }

    /// <summary>Grants the pack: coins, boosters, power-ups and free-play hours, then the scene shows them.</summary>
    public void set_values()
    {
        Add(StoreKeys.Coins, coin, GameManager.DefaultCoins);
        if (coin > 0) scene.show_pack_coins(this);
        Add(StoreKeys.IngamePu(0), extra_card_item, PackRules.CountDefault);
        Add(StoreKeys.IngamePu(1), wild_card_item, PackRules.CountDefault);
        Add(StoreKeys.IngamePu(2), undo_item, PackRules.CountDefault);
        Add(StoreKeys.PowerupCount(0), powerup0_item, PackRules.CountDefault);
        Add(StoreKeys.PowerupCount(1), powerup1_item, PackRules.CountDefault);
        Add(StoreKeys.PowerupCount(2), powerup2_item, PackRules.CountDefault);

        var hours = SettingsStore.GetInt(StoreKeys.EnergyHour, 0);
        if (energy_item >= hours)
        {
            // A period that has run out starts afresh now; a running one is extended from its old start.
            if (!energy_date_control()) SettingsStore.SetString(StoreKeys.EnergyHourDate, StoredDate.Format(now));
            SettingsStore.SetInt(StoreKeys.EnergyHour, hours + energy_item);
        }
        scene.refresh_after_grant();
        granted.Invoke();
    }

    /// <summary>Whether a free-play period is running by the pack's rule; a start never written is stamped now.</summary>
    public bool energy_date_control()
    {
        var start = StoredDate.ReadOrStamp(StoreKeys.EnergyHourDate, now, Platform.device.culture);
        return PackRules.PeriodRunning(now - start, SettingsStore.GetInt(StoreKeys.EnergyHour, 0));
    }

    static DateTime now => GameHost.Current.clock.Now;

    static void Add(string key, int amount, int defaultValue) =>
        SettingsStore.SetInt(key, SettingsStore.GetInt(key, defaultValue) + amount);
}
