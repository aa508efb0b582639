using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Services;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Effects;

namespace Varnholt.Game.Tests.Effects;

/// <summary>
/// A scene controller with a coin counter, as the game scene's and the menu's are: it publishes itself
/// while it lives, pays a rewarded advertisement into "coins" and notes every call.
/// </summary>
sealed class CoinSceneProbe : Component, ICoinScene
{
    public CoinSceneKind Kind;
    public Vector3 Counter;
    public int RewardedCount;
    /// <summary>Analytics events already sent when the reward came.</summary>
    public int EventsBeforeReward = -1;
    /// <summary>The analytics the reward is counted against, when a test watches them.</summary>
    public RecordingAnalytics? Analytics;
    public readonly List<(Transform? from, int count)> FlyIns = new();

    public Vector3 GoldTransformPosition => Counter;

    public static CoinSceneProbe Publish(CoinSceneKind kind, Vector3 counter = default)
    {
        var probe = new GameObject(kind + "Scene").AddComponent<CoinSceneProbe>();
        probe.Kind = kind;
        probe.Counter = counter;
        CoinScenes.Publish(kind, probe);
        return probe;
    }

    protected override void OnDestroy() => CoinScenes.Withdraw(Kind, this);

    public void AddCoinsRewarded()
    {
        RewardedCount++;
        EventsBeforeReward = Analytics?.Events.Count ?? -1;
        SettingsStore.SetInt(StoreKeys.Coins, SettingsStore.GetInt(StoreKeys.Coins, 5000) + AdsManager.RewardCoins);
    }

    public void GetCoinsAnimation(Transform? from, int countNum) => FlyIns.Add((from, countNum));
}
