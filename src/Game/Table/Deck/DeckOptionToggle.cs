using Varnholt.Engine.Core;
using Varnholt.Engine.UI;
using Varnholt.Game.Profile;

namespace Varnholt.Game.Table.Deck;

/// <summary>
/// A tick box of the settings panel bound to a store key: its tick shows the stored choice, a click
/// turns it over and stores it at once. The next cards dealt follow it.
/// </summary>
public sealed class DeckOptionToggle : Component
{
    public string Key = "";
    /// <summary>The player's settings the option is stored in.</summary>
    public Preferences Settings = null!;
    public GameObject Tick = null!;

    public bool On => Settings.IsOn(Key);

    protected override void Start()
    {
        GetComponent<Button>()?.OnClick.AddListener(Toggle);
        Tick.SetActive(On);
    }

    public void Toggle()
    {
        Settings.Set(Key, !On);
        Tick.SetActive(On);
    }
}
