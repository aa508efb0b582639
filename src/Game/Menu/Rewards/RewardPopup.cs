/*
 * Holds the reward popup's widgets for RewardCreator to fill by slot index, and passes a close
 * click back to it.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Menu.Rewards;

/// <summary>The reward popup's view: three reward slots, each an icon and a label, and the close button.</summary>
public sealed class RewardPopup : Component
{
    public static RewardPopup? Instance;

    /// <summary>
    /// Parallel to the two lists below: index i is one slot, and a chest draw uses 0 to 2.
    /// </summary>
    public List<GameObject> RewardsGo = new();
    public List<Image> RewardsImages = new();
    public List<Label> RewardsTexts = new();
    public Button CloseButton = null!;

    protected override void Awake()
    {
        // A living earlier popup keeps its place.
        if (Instance is not { GameObject.Alive: true }) Instance = this;
    }

    protected override void Start()
    {
        CloseButton.OnClick.AddListener(() => RewardCreator.Instance?.ClosePanel());
        SceneLocalizationHandler.Instance?.LoadAgain();
    }

    protected override void OnDestroy()
    {
        // A duplicate's destruction leaves the registered popup in place.
        if (Instance == this) Instance = null;
    }
}
