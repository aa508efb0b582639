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
    public string key = "";
    public GameObject tick = null!;

    public bool on => SettingsStore.GetInt(key, 0) == 1;

    protected override void Start()
    {
        GetComponent<Button>()?.onClick.AddListener(toggle);
        tick.SetActive(on);
    }

    public void toggle()
    {
        SettingsStore.SetInt(key, on ? 0 : 1);
        tick.SetActive(on);
    }
}
