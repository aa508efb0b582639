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
    public static DailyRewardPanel? Instance;

    /// <summary>Day 1 first.</summary>
    public List<DailyRewardItem> DailyRewardItems = new();
    public Button ClaimButton = null!;
    /// <summary>
    /// The timer that made and opened the panel. The first timer of the scene is not always the daily
    /// one, so the claim asks this one and falls back on the first only when none is set.
    /// </summary>
    public RewardTimer? Timer;

    protected override void Awake()
    {
        if (Instance is not { GameObject.Alive: true }) Instance = this;
    }

    protected override void Start()
    {
        ClaimButton.OnClick.AddListener(() => (Timer ?? RewardTimer.Instance)?.CloseDailyReward());
        SceneLocalizationHandler.Instance?.LoadAgain();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
