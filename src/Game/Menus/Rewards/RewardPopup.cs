using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Menus.Rewards;

/// <summary>The reward popup's view: three reward slots, each an icon and a label, and the close button.</summary>
public sealed class RewardPopup : TemplatePanel<RewardCreator>
{
    public List<GameObject> RewardsGo = new();
    public List<Image> RewardsImages = new();
    public List<Label> RewardsTexts = new();
    public Button CloseButton = null!;

    protected override void Bind() => CloseButton.OnClick.AddListener(Owner.ClosePanel);
}
