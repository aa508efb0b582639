using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Menu.Rewards;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Menu;

public sealed partial class Menu
{
    /// <summary>What one pre-level power-up costs.</summary>
    public const int ComboPrice = 5000;

    public ObjectTemplate? buy_combo_template;
    /// <summary>The text key of each power-up's name, 0..2.</summary>
    public List<string> combo_names = new();
    /// <summary>The icon of each power-up, 0..2.</summary>
    public List<string> combo_icons = new();
    public int combo_current_index;

    /// <summary>Offers one more of the power-up on the purchase panel (made on first use).</summary>
    public void open_combo_panel(int index)
    {
        if (combo_buy_panel is not { alive: true })
        {
            if (buy_combo_template == null)
            {
                Debug.LogWarning("the menu has no power-up purchase panel to open");
                return;
            }
            combo_buy_panel = buy_combo_template(popups_transform);
            combo_buy_panel.transform.localScale = Vector3.One;
        }
        combo_current_index = index;
        if (combo_buy_panel.GetComponent<BuyPowerUp>() is { } buy)
        {
            if (index < combo_names.Count) buy.combo_buy_text.text = LocalizationManager.GetLocalizedText(combo_names[index], 0);
            if (index < combo_icons.Count) buy.combo_buy_icon.sprite = combo_icons[index];
        }
        combo_buy_panel.SetActive(true);
        show_on_top(combo_buy_panel, close_combo_panel, dimmed: false);
    }

    /// <summary>
    /// The purchase panel's buy button: one more of the power-up for 5000 coins, chosen at once for the
    /// next level; too few coins open the shop instead. The panel closes either way.
    /// </summary>
    public void buy_combo()
    {
        combostarter_initialize(true);
        coins_to_k();
        if (coins < ComboPrice) open_shop_panel();
        else
        {
            var key = StoreKeys.PowerupCount(combo_current_index);
            SettingsStore.SetInt(key, SettingsStore.GetInt(key, 3) + 1);
            SettingsStore.SetInt(StoreKeys.Coins, SettingsStore.GetInt(StoreKeys.Coins, DefaultCoins) - ComboPrice);
            coins_to_k();
            combostarter_initialize(true);
            if (EnterPanel.instance is { } entry && combo_current_index < entry.comboStarters.Count)
                entry.comboStarters[combo_current_index].start_with_combos();
        }
        close_combo_panel();
    }

    /// <summary>
    /// Shows the power-up buttons' counts anew. With <paramref name="get_old_values"/> the choices made
    /// stay chosen; without, every choice is cleared (after a grant has changed the counts).
    /// </summary>
    public void combostarter_initialize(bool get_old_values)
    {
        if (enter_panel is not { alive: true })
        {
            // Made invisible, so its buttons exist before the panel is first opened.
            enter_panel = enter_panel_template(popups_transform);
            enter_panel.transform.localScale = Vector3.Zero;
            enter_panel.SetActive(true);
        }
        if (EnterPanel.instance is not { } entry) return;
        for (var i = 0; i < entry.comboStarters.Count; i++)
        {
            var starter = entry.comboStarters[i];
            var was_selected = get_old_values && SettingsStore.GetInt(StoreKeys.Powerup(i), 0) == 1;
            starter.initialize();
            if (was_selected) starter.start_with_combos();
        }
    }
}
