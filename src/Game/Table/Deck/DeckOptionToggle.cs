using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.UI;

namespace Varnholt.Game.Table.Deck;

/// <summary>
/// A tick box of the settings panel bound to a store key: its tick shows the stored choice, a click
/// turns it over and stores it at once. The next cards dealt follow it.
/// </summary>
public sealed class DeckOptionToggle : Component
{
    public string Key = "";
    public GameObject Tick = null!;

    public bool On => SettingsStore.GetInt(Key, 0) == 1;

    protected override void Start()
    {
        GetComponent<Button>()?.OnClick.AddListener(Toggle);
        Tick.SetActive(On);
    }

    public void Toggle()
    {
        SettingsStore.SetInt(Key, On ? 0 : 1);
        Tick.SetActive(On);
    }
}
