using Varnholt.Engine.Core;
using Varnholt.Engine.Services;
using Varnholt.Game.Profile;

namespace Varnholt.Game.Menus;

public sealed partial class Menu
{
    /// <summary>The free-play allowance runs now. A first check with no start stamps now as the start.</summary>
    public bool EnergyDateControl()
    {
        try
        {
            return EnergyRules.IsActive(energyStart(), GameHost.Current.Clock.Now, profile.Timers.EnergyHours);
        }
        catch (ArgumentOutOfRangeException e)
        {
            Debug.LogWarning($"free play check failed ({e.Message}); taken as not running");
            return false;
        }
    }

    /// <summary>The free time left as hh:mm:ss; empty when it cannot be worked out.</summary>
    public string EnergyDateControlText()
    {
        try
        {
            return EnergyRules.RemainingText(energyStart(), GameHost.Current.Clock.Now, profile.Timers.EnergyHours);
        }
        catch (ArgumentOutOfRangeException e)
        {
            Debug.LogWarning($"free play time left cannot be worked out ({e.Message})");
            return "";
        }
    }

    /// <summary>Writes the enter panel's stake: the free time left, or the bet.</summary>
    public void CheckFreeEnergy()
    {
        if (enterView is not { BetText: { } label }) return;
        var free = EnergyDateControl();
        label.Text = StakeLabel.Text(free, free ? EnergyDateControlText() : "", Bet);
    }

    DateTime energyStart() => profile.Timers.EnergyStart(GameHost.Current.Clock.Now, Device.Culture);
}
