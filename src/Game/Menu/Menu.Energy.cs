using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Services;
using Varnholt.Game.Services;

namespace Varnholt.Game.Menu;

public sealed partial class Menu
{
    /// <summary>The free-play allowance runs now. A first check with no start stamps now as the start.</summary>
    public bool energy_date_control()
    {
        try
        {
            return EnergyRules.IsActive(energy_start(), GameHost.Current.clock.Now, SettingsStore.GetInt(StoreKeys.EnergyHour, 0));
        }
        catch (ArgumentOutOfRangeException e)
        {
            Debug.LogWarning($"free play check failed ({e.Message}); taken as not running");
            return false;
        }
    }

    /// <summary>The free time left as hh:mm:ss; empty when it cannot be worked out.</summary>
    public string energy_date_control_text()
    {
        try
        {
            return EnergyRules.RemainingText(energy_start(), GameHost.Current.clock.Now, SettingsStore.GetInt(StoreKeys.EnergyHour, 0));
        }
        catch (ArgumentOutOfRangeException e)
        {
            Debug.LogWarning($"free play time left cannot be worked out ({e.Message})");
            return "";
        }
    }

    /// <summary>Writes the enter panel's stake: the free time left, or the bet.</summary>
    public void check_free_energy()
    {
        if (EnterPanel.instance is not { bet_text: { } label }) return;
        var free = energy_date_control();
        label.text = StakeLabel.Text(free, free ? energy_date_control_text() : "", bet);
    }

    static DateTime energy_start() =>
        StoredDate.ReadOrStamp(StoreKeys.EnergyHourDate, GameHost.Current.clock.Now, Platform.device.culture);
}
