using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Profile;
using Varnholt.Game.Table;

namespace Varnholt.Game.Shops;

/// <summary>
/// One pack: what it holds (scene settings), the labels that show it, and its button, which grants it.
/// Nothing is sold for money: the button's label only says what the pack would cost.
/// </summary>
public sealed class StoreItem : Component
{
    public int ExtraCardItem;
    public int WildCardItem;
    public int UndoItem;
    public int Powerup0Item;
    public int Powerup1Item;
    public int Powerup2Item;
    /// <summary>Hours of free play.</summary>
    public int EnergyItem;
    public int Coin;
    /// <summary>Where the menu's coin fly-in for this pack starts.</summary>
    public Transform? GoldTransform;
    public Label? CoinText;
    public Label? FirstText;
    public Label? SecondText;
    public Label? ThirdText;
    public Label? HourText;
    public Button Button = null!;
    public Label? ButtonText;
    /// <summary>The scene the pack is granted in; it shows the coins coming in and the new counts.</summary>
    public IShopScene Scene = null!;
    /// <summary>Runs after every grant (the special offer closes its panel on it).</summary>
    public readonly UiEvent Granted = new();

    protected override void Awake()
    {
        if (CoinText != null) CoinText.Text = Table.CoinText.Amount(Coin);
        if (FirstText != null) FirstText.Text = PackRules.SlotText(ExtraCardItem, Powerup0Item);
        if (SecondText != null) SecondText.Text = PackRules.SlotText(WildCardItem, Powerup1Item);
        if (ThirdText != null) ThirdText.Text = PackRules.SlotText(UndoItem, Powerup2Item);
        if (HourText != null) HourText.Text = PackRules.HourText(EnergyItem);
    }

    /// <summary>Grants the pack: coins, boosters, power-ups and free-play hours, then the scene shows them.</summary>
    public void SetValues()
    {
        var profile = Scene.Profile;
        profile.Coins.Earn(Coin, CoinReason.Pack);
        if (Coin > 0) Scene.ShowPackCoins(this);
        profile.Boosters.AddBought(StoreKeys.IngamePu(0), ExtraCardItem);
        profile.Boosters.AddBought(StoreKeys.IngamePu(1), WildCardItem);
        profile.Boosters.AddBought(StoreKeys.IngamePu(2), UndoItem);
        profile.Boosters.AddBought(StoreKeys.PowerupCount(0), Powerup0Item);
        profile.Boosters.AddBought(StoreKeys.PowerupCount(1), Powerup1Item);
        profile.Boosters.AddBought(StoreKeys.PowerupCount(2), Powerup2Item);

        if (EnergyItem >= profile.Timers.EnergyHours) profile.Timers.AddEnergy(EnergyItem, running: EnergyDateControl(), now);
        Scene.RefreshAfterGrant();
        Granted.Invoke();
    }

    /// <summary>Whether a free-play period is running by the pack's rule; a start never written is stamped now.</summary>
    public bool EnergyDateControl()
    {
        var timers = Scene.Profile.Timers;
        return PackRules.PeriodRunning(now - timers.EnergyStart(now, Platform.Device.Culture), timers.EnergyHours);
    }

    static DateTime now => GameHost.Current.Clock.Now;
}
