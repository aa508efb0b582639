namespace Varnholt.Game.Services.Effects;

/// <summary>The scenes with a coin counter, in the order a rewarded advertisement pays them.</summary>
public enum CoinSceneKind
{
    Game,
    Menu,
}
