namespace Varnholt.Game.Table;

/// <summary>
/// An in-game booster button as the table charges it: the undo button is the third of
/// <see cref="GameManager.Quotas"/>. Without a button in that place, undo costs nothing.
/// </summary>
public interface IBoosterQuota
{
    /// <summary>Takes a free use or pays its price; false (and the shop opens) when neither is possible.</summary>
    bool Use();

    /// <summary>Re-reads the free uses from the store and shows them or the price.</summary>
    void ControlValue();
}
