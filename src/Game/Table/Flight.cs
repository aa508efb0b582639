using Varnholt.Engine.Tweening;

namespace Varnholt.Game.Table;

/// <summary>One move in the air, from its start until its landing reports to the table's owner.</summary>
public sealed class Flight
{
    public readonly FlightKind Kind;
    /// <summary>The animation whose end is the landing.</summary>
    public readonly Tween Tween;

    public Flight(FlightKind kind, Tween tween)
    {
        this.Kind = kind;
        this.Tween = tween;
    }
}
