using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Analytics;

namespace Varnholt.Game.Menus.Rewards;

/// <summary>
/// One pre-level power-up button of the enter panel: its count, a tick while it is chosen for the next
/// level, a plus sign when none is owned (a tap then offers one for coins). Locked until level 5.
/// </summary>
public sealed class ComboStarter : Component
{
    /// <summary>The power-up buttons unlock once the player is past this level.</summary>
    public const int LockedUpToLevel = 4;
    const float ShakeSeconds = 0.4f;
    const float ShakeStrength = 0.2f;
    const float SettleSeconds = 0.1f;

    public int Index;
    public GameObject CountGo = null!;
    public GameObject TickGo = null!;
    public GameObject PlusGo = null!;
    public Label CountText = null!;
    public int Count;
    public Button Button = null!;
    /// <summary>What says the button is locked (its padlock, the panel's unlock note): shown only while it is.</summary>
    public List<GameObject> LockGo = new();

    Menu menu = null!;

    /// <summary>What its builder hands it: the menu that sells a power-up the player has none of.</summary>
    public void Wire(Menu menu) => this.menu = menu;

    Inventory owned => menu.Profile.Boosters;

    protected override void Start()
    {
        Initialize();
        Button.OnClick.AddListener(StartWithCombos);
    }

    /// <summary>Deselects the power-up and shows what is owned.</summary>
    public void Initialize()
    {
        owned.Choose(Index, false);
        Count = owned.PowerUps(Index);
        CountText.Text = Count.ToString(CultureInfo.InvariantCulture);
        var none = Count <= 0;
        CountGo.SetActive(!none);
        PlusGo.SetActive(none);
        TickGo.SetActive(false);
        var locked = menu.Profile.Levels.MaxLevel <= LockedUpToLevel;
        Button.Interactable = !locked;
        if (locked)
        {
            PlusGo.SetActive(false);
            CountGo.SetActive(false);
        }
        foreach (var go in LockGo) go.SetActive(locked);
    }

    /// <summary>The tap: chooses or unchooses the power-up; with none owned, offers one instead.</summary>
    public void StartWithCombos()
    {
        if (owned.PowerUps(Index) <= 0)
        {
            BuyCombo();
            return;
        }
        if (owned.IsChosen(Index))
        {
            menu.Analytics.SendProgressionEvent(ProgressionStatus.Complete, AnalyticsEvents.Championship);
            TickGo.SetActive(false);
            CountGo.SetActive(true);
            owned.Choose(Index, false);
        }
        else
        {
            PlusGo.SetActive(false);
            TickGo.SetActive(true);
            CountGo.SetActive(false);
            owned.Choose(Index, true);
        }
        var t = Button.Transform;
        Tweens.ShakeScale(t, ShakeStrength, ShakeSeconds, vibrato: 10, randomness: 1, fadeOut: true)
            .OnComplete(() => Tweens.Scale(t, 1f, SettleSeconds));
    }

    public void BuyCombo() => menu.OpenComboPanel(Index);
}
