using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Profile;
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

    public int Index;
    /// <summary>The price to show next: one step above the price on the button once one has been shown.</summary>
    public int Price = DefaultPrice;
    public int IncreaseAmount = DefaultPrice;
    /// <summary>Free uses owned, as last read from the store.</summary>
    public int Count;
    public GameObject CountGo = null!;
    public GameObject PriceGo = null!;
    public Label CountText = null!;
    public Label PriceText = null!;

    PlayerProfile profile => creator.Profile;

    LevelCreator creator = null!;

    /// <summary>What its builder hands it: the table whose shop opens when coins run short, with its game manager.</summary>
    public void Wire(LevelCreator creator) => this.creator = creator;

    /// <summary>What a use bought with coins costs: the price on the button.</summary>
    public int ShownPrice => Price - IncreaseAmount;

    protected override void Awake() => ControlValue();

    public void ControlValue()
    {
        Count = profile.Boosters.InGame(Index);
        if (Count != 0)
        {
            PriceGo.SetActive(false);
            CountGo.SetActive(true);
            CountText.Text = Count.ToString(CultureInfo.InvariantCulture);
            return;
        }
        showPrice();
    }

    /// <summary>Takes a free use, or pays the price shown; false when neither is possible, and then the shop opens.</summary>
    public bool Use()
    {
        if (Count != 0)
        {
            Count -= 1;
            profile.Boosters.SetInGame(Index, Count);
            ControlValue();
            return true;
        }
        if (!profile.Coins.Spend(ShownPrice, CoinReason.BoosterBought))
        {
            creator.OpenShopPanel();
            return false;
        }
        creator.Manager.CoinsToK();
        showPrice();
        return true;
    }

    /// <summary>Shows the current price and moves it a step up for the next use.</summary>
    void showPrice()
    {
        PriceGo.SetActive(true);
        CountGo.SetActive(false);
        PriceText.Text = CoinText.WithIcon(Price);
        Price += IncreaseAmount;
    }
}
