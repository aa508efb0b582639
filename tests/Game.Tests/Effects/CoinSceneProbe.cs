using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Services;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Effects;

namespace Varnholt.Game.Tests.Effects;

/// <summary>
/// A scene controller with a coin counter, as the game scene's and the menu's are: it publishes itself
/// while it lives, pays a rewarded advertisement into "coins" and notes every call.
/// </summary>
sealed class CoinSceneProbe : Component, ICoinScene
{
    public CoinSceneKind kind;
    public Vector3 counter;
    public int rewardedCount;
    /// <summary>Analytics events already sent when the reward came.</summary>
    public int eventsBeforeReward = -1;
    public readonly List<(Transform? from, int count)> flyIns = new();

    public Vector3 gold_transform_position => counter;

    public static CoinSceneProbe Publish(CoinSceneKind kind, Vector3 counter = default)
    {
        var probe = new GameObject(kind + "Scene").AddComponent<CoinSceneProbe>();
        probe.kind = kind;
        probe.counter = counter;
        CoinScenes.Publish(kind, probe);
        return probe;
    }

    protected override void OnDestroy() => CoinScenes.Withdraw(kind, this);

    public void add_coins_rewarded()
    {
        rewardedCount++;
        eventsBeforeReward = ((RecordingAnalytics)Platform.analytics).events.Count;
        SettingsStore.SetInt(StoreKeys.Coins, SettingsStore.GetInt(StoreKeys.Coins, 5000) + AdsManager.RewardCoins);
    }

    public void get_coins_animation(Transform? from, int count_num) => flyIns.Add((from, count_num));
}
