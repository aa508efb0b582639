using Varnholt.Game.Boosters;

namespace Varnholt.TablePlay;

/// <summary>
/// What one booster button should have charged, worked out from its uses alone: free uses while any
/// are owned, then the price on the button, one step dearer with every price shown.
/// </summary>
sealed class BoosterModel
{
    int price = QuotaController.DefaultPrice;
    const int step = QuotaController.DefaultPrice;

    public int freeUses { get; private set; }
    public int coinsSpent { get; private set; }

    public BoosterModel(int owned)
    {
        freeUses = owned;
        Refresh();
    }

    public void Used()
    {
        if (freeUses != 0)
        {
            freeUses -= 1;
            Refresh();
            return;
        }
        coinsSpent += price - step;
        price += step;
    }

    /// <summary>A shop pack added uses; the button reads its count again (and with none shows the next price).</summary>
    public void Granted(int uses)
    {
        freeUses += uses;
        Refresh();
    }

    void Refresh()
    {
        if (freeUses == 0) price += step;
    }
}
