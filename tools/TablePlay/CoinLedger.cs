using Varnholt.Engine.Services;
using Varnholt.Game.Boosters;
using Varnholt.Game.Services.Analytics;
using Varnholt.Game.Services.Sound;
using Varnholt.Game.Shops;
using Varnholt.Game.Table;

namespace Varnholt.TablePlay;

/// <summary>
/// Everything in a game that may move coins or booster counts, as it happens: booster uses (from their
/// analytics events), streak coin rewards (from their sound cue), shop packs (from their grant).
/// Stands between the game and the recording analytics and sound of the headless host.
/// </summary>
sealed class CoinLedger(IAnalyticsClient analytics, ISoundManager sound, int[] owned) : IAnalyticsClient, ISoundManager
{
    static readonly string[] useEvents = [AnalyticsEvents.Get5Cards, AnalyticsEvents.WildCard, AnalyticsEvents.UndoUsed];

    public readonly BoosterModel[] Boosters = owned.Select(n => new BoosterModel(n)).ToArray();
    public int StreakCoins { get; private set; }
    public int PackCoins { get; private set; }
    readonly HashSet<StoreItem> watched = new();

    public void Watch(IEnumerable<StoreItem> packs)
    {
        foreach (var pack in packs)
            if (watched.Add(pack)) pack.Granted.AddListener(() => granted(pack));
    }

    void granted(StoreItem pack)
    {
        PackCoins += pack.Coin;
        Boosters[0].Granted(pack.ExtraCardItem);
        Boosters[1].Granted(pack.WildCardItem);
        Boosters[2].Granted(pack.UndoItem);
    }

    public int CoinsSpent => Boosters.Sum(b => b.CoinsSpent);

    public void SendDesignEvent(string name)
    {
        var booster = Array.IndexOf(useEvents, name);
        if (booster >= 0) Boosters[booster].Used();
        analytics.SendDesignEvent(name);
    }

    public void Play(string cue)
    {
        // The reward's cue plays just before it is given, while the streak still shows what it earns.
        if (cue == SoundCues.Strike && GameManager.Instance?.StrikeController is StrikeController { CurrentStrike: Strikes.Coin }) StreakCoins += StrikeRules.RewardCoins;
        sound.Play(cue);
    }

    public void Initialize() => analytics.Initialize();
    public void SendProgressionEvent(ProgressionStatus status, string name) => analytics.SendProgressionEvent(status, name);
    public void SendAdEvent(AdEventAction action, AdEventType type, string networkName, string placement) =>
        analytics.SendAdEvent(action, type, networkName, placement);
    public void PlayClick() => sound.PlayClick();
    public void PlayMusic(string name) => sound.PlayMusic(name);
    public void StopMusic() => sound.StopMusic();
    public bool MusicMuted => sound.MusicMuted;
    public bool EffectsMuted => sound.EffectsMuted;
    public void ToggleMusic() => sound.ToggleMusic();
    public void ToggleEffects() => sound.ToggleEffects();
}
