using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Menu.Rewards;

/// <summary>The reward popup's view: three reward slots, each an icon and a label, and the close button.</summary>
public sealed class RewardPopup : Component
{
    public static RewardPopup? instance;

    public List<GameObject> rewards_go = new();
    public List<Image> rewards_images = new();
    public List<Label> rewards_texts = new();
    public Button close_button = null!;

    protected override void Awake()
    {
        if (instance is not { gameObject.alive: true }) instance = this;
    }

    protected override void Start()
    {
        close_button.onClick.AddListener(() => RewardCreator.instance?.close_panel());
        SceneLocalizationHandler.instance?.LoadAgain();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
