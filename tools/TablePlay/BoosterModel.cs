using Varnholt.Game.Boosters;

namespace Varnholt.TablePlay;

/// <summary>
/// What one booster button should have charged, worked out from its uses alone: free uses while any
/// are owned, then the price on the button, one step dearer with every price shown.
/// </summary>
sealed class BoosterModel
{
    int price = QuotaController.DefaultPrice;
    const int Step = QuotaController.DefaultPrice;

    public int FreeUses { get; private set; }
    public int CoinsSpent { get; private set; }

    public BoosterModel(int owned)
    {
        FreeUses = owned;
        refresh();
    }

    public void Used()
    {
        if (FreeUses != 0)
        {
            FreeUses -= 1;
            refresh();
            return;
        }
        CoinsSpent += price - Step;
        price += Step;
    }

    /// <summary>A shop pack added uses; the button reads its count again (and with none shows the next price).</summary>
    public void Granted(int uses)
    {
        FreeUses += uses;
        refresh();
    }

    void refresh()
    {
        if (FreeUses == 0) price += Step;
    }
}
