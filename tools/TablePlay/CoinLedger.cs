using Varnholt.Engine.Services;
using Varnholt.Game.Boosters;
using Varnholt.Game.Services.Analytics;
using Varnholt.Game.Services.Shop;
using Varnholt.Game.Services.Sound;

namespace Varnholt.TablePlay;

/// <summary>
/// Everything in a game that may move coins or booster counts, as it happens: booster uses (from their
/// analytics events), streak coin rewards (from their sound cue), shop packs (from their grant).
/// Stands between the game and the recording analytics and sound of the headless host.
/// </summary>
sealed class CoinLedger(IAnalyticsClient analytics, ISoundManager sound, int[] owned) : IAnalyticsClient, ISoundManager
{
    static readonly string[] useEvents = [AnalyticsEvents.Get5Cards, AnalyticsEvents.WildCard, AnalyticsEvents.UndoUsed];

    public readonly BoosterModel[] boosters = owned.Select(n => new BoosterModel(n)).ToArray();
    public int streakCoins { get; private set; }
    public int packCoins { get; private set; }
    readonly HashSet<StoreItem> watched = new();

    public void Watch(IEnumerable<StoreItem> packs)
    {
        foreach (var pack in packs)
            if (watched.Add(pack)) pack.granted.AddListener(() => Granted(pack));
    }

    void Granted(StoreItem pack)
    {
        packCoins += pack.coin;
        boosters[0].Granted(pack.extra_card_item);
        boosters[1].Granted(pack.wild_card_item);
        boosters[2].Granted(pack.undo_item);
    }

    public int coinsSpent => boosters.Sum(b => b.coinsSpent);

    public void SendDesignEvent(string name)
    {
        var booster = Array.IndexOf(useEvents, name);
        if (booster >= 0) boosters[booster].Used();
        analytics.SendDesignEvent(name);
    }

    public void Play(string cue)
    {
        // The reward's cue plays just before it is given, while the streak still shows what it earns.
        if (cue == SoundCues.Strike && StrikeController.instance is { current_strike: Strikes.COIN }) streakCoins += StrikeRules.RewardCoins;
        sound.Play(cue);
    }

    public void Initialize() => analytics.Initialize();
    public void SendProgressionEvent(ProgressionStatus status, string name) => analytics.SendProgressionEvent(status, name);
    public void SendAdEvent(AdEventAction action, AdEventType type, string networkName, string placement) =>
        analytics.SendAdEvent(action, type, networkName, placement);
    public void PlayClick() => sound.PlayClick();
    public void PlayMusic(string name) => sound.PlayMusic(name);
    public void StopMusic() => sound.StopMusic();
    public bool musicMuted => sound.musicMuted;
    public bool effectsMuted => sound.effectsMuted;
    public void ToggleMusic() => sound.ToggleMusic();
    public void ToggleEffects() => sound.ToggleEffects();
}
