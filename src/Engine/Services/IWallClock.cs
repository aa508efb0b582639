namespace Varnholt.Engine.Services;

/// <summary>The local date-time of the player's device; tests put it at any hour.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}
