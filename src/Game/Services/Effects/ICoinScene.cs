using System.Numerics;
using Varnholt.Engine.Core;

namespace Varnholt.Game.Services.Effects;

/// <summary>
/// A scene controller that shows the coin balance (the game scene's GameManager, the menu's Menu).
/// Rewarded advertisements pay through it, the rate prompt flies its coins through it, and every coin
/// fly-in heads for its counter. It publishes itself in <see cref="CoinScenes"/> while it lives.
/// </summary>
public interface ICoinScene
{
    /// <summary>The coin counter's point in the coin layer (<see cref="CoinPopUps.PointOf"/>), captured when the scene starts.</summary>
    Vector3 GoldTransformPosition { get; }

    /// <summary>A watched rewarded advertisement: adds <see cref="Ads.AdsManager.RewardCoins"/> to "coins", flies coins and shows the new balance.</summary>
    void AddCoinsRewarded();

    /// <summary>Flies coins from the object (the coin layer's origin without one) to the counter, with an effect of the scene's pool (<see cref="CoinFlyIn.Request"/>).</summary>
    void GetCoinsAnimation(Transform? from, int countNum);
}
