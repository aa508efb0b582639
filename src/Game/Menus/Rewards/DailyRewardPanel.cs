using Varnholt.Engine.Core;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Menus.Rewards;

/// <summary>
/// The daily reward panel: seven day cards and the claim button. The reward is granted when the panel
/// opens; the claim only closes it, through the timer that opened it.
/// </summary>
public sealed class DailyRewardPanel : TemplatePanel<RewardTimer>
{
    /// <summary>Day 1 first.</summary>
    public List<DailyRewardItem> DailyRewardItems = new();
    public Button ClaimButton = null!;
    /// <summary>The claim closes the panel through the timer that made it.</summary>
    protected override void Bind() => ClaimButton.OnClick.AddListener(Owner.CloseDailyReward);
}
