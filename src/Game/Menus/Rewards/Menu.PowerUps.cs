using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Menus;

public sealed partial class Menu
{
    /// <summary>What one pre-level power-up costs.</summary>
    public const int ComboPrice = 5000;

    public ObjectTemplate? BuyComboTemplate;
    /// <summary>The text key of each power-up's name, 0..2.</summary>
    public List<string> ComboNames = new();
    /// <summary>The icon of each power-up, 0..2.</summary>
    public List<string> ComboIcons = new();
    public int ComboCurrentIndex;

    /// <summary>Offers one more of the power-up on the purchase panel (made on first use).</summary>
    public void OpenComboPanel(int index)
    {
        if (ComboBuyPanel is not { Alive: true })
        {
            if (BuyComboTemplate == null)
            {
                Debug.LogWarning("the menu has no power-up purchase panel to open");
                return;
            }
            ComboBuyPanel = BuyComboTemplate(PopupsTransform);
        }
        ComboCurrentIndex = index;
        if (ComboBuyPanel.GetComponent<BuyPowerUp>() is { } buy)
        {
            if (index < ComboNames.Count) buy.ComboBuyText.Text = LocalizationManager.GetLocalizedText(ComboNames[index], 0);
            if (index < ComboIcons.Count) buy.ComboBuyIcon.Sprite = ComboIcons[index];
        }
        PanelPop.Show(ComboBuyPanel, this, CloseComboPanel, grow: false);
    }

    /// <summary>
    /// The purchase panel's buy button: one more of the power-up for 5000 coins, chosen at once for the
    /// next level; too few coins open the shop instead. The panel closes either way.
    /// </summary>
    public void BuyCombo()
    {
        CombostarterInitialize(true);
        CoinsToK();
        if (!profile.Coins.Spend(ComboPrice, CoinReason.PowerUpBought)) OpenShopPanel();
        else
        {
            profile.Boosters.AddBought(StoreKeys.PowerupCount(ComboCurrentIndex), 1);
            CoinsToK();
            CombostarterInitialize(true);
            if (enterView is { } entry && ComboCurrentIndex < entry.ComboStarters.Count)
                entry.ComboStarters[ComboCurrentIndex].StartWithCombos();
        }
        CloseComboPanel();
    }

    /// <summary>
    /// Shows the power-up buttons' counts anew. With <paramref name="getOldValues"/> the choices made
    /// stay chosen; without, every choice is cleared (after a grant has changed the counts).
    /// </summary>
    public void CombostarterInitialize(bool getOldValues)
    {
        if (EnterPanel is not { Alive: true })
        {
            // Made invisible, so its buttons exist before the panel is first opened.
            EnterPanel = EnterPanelTemplate(PopupsTransform);
            EnterPanel.Transform.LocalScale = Vector3.Zero;
            EnterPanel.SetActive(true);
        }
        if (enterView is not { } entry) return;
        for (var i = 0; i < entry.ComboStarters.Count; i++)
        {
            var starter = entry.ComboStarters[i];
            var wasSelected = getOldValues && profile.Boosters.IsChosen(i);
            starter.Initialize();
            if (wasSelected) starter.StartWithCombos();
        }
    }
}
