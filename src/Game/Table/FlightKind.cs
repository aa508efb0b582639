namespace Varnholt.Game.Table;

/// <summary>The moves whose landing the table's owner waits for.</summary>
public enum FlightKind
{
    /// <summary>A played or drawn card on its way to the collector.</summary>
    ToCollector,
    /// <summary>A card on its way into the stock.</summary>
    IntoStock,
    /// <summary>A card an undo takes back.</summary>
    Back,
}
