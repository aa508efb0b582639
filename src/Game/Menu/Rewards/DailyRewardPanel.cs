using Varnholt.Engine.Core;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Menu.Rewards;

/// <summary>
/// The daily reward panel: seven day cards and the claim button. The reward is granted when the panel
/// opens; the claim only closes it, through the timer that opened it.
/// </summary>
public sealed class DailyRewardPanel : Component
{
    public static DailyRewardPanel? instance;

    /// <summary>Day 1 first.</summary>
    public List<DailyRewardItem> daily_reward_items = new();
    public Button claim_button = null!;
    /// <summary>
    /// The timer that made and opened the panel. The first timer of the scene is not always the daily
    /// one, so the claim asks this one and falls back on the first only when none is set.
    /// </summary>
    public RewardTimer? timer;

    protected override void Awake()
    {
        if (instance is not { gameObject.alive: true }) instance = this;
    }

    protected override void Start()
    {
        claim_button.onClick.AddListener(() => (timer ?? RewardTimer.instance)?.close_daily_reward());
        SceneLocalizationHandler.instance?.LoadAgain();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
