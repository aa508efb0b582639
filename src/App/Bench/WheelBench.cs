using Varnholt.Game.Menus;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Profile;

namespace Varnholt.App.Bench;

/// <summary>The fortune wheel open over the menu, spun again each time it comes to rest (the bench pays the spins).</summary>
sealed class WheelBench : BenchScript
{
    const int Coins = 10_000_000;
    FortuneWheel? wheel;
    Wallet? coins;

    public override string Name => "wheel";
    public override bool Animating => true;

    public override bool Prepare(BenchDriver driver)
    {
        if (!driver.ToMenu() || Menu.Instance is not { } menu) return false;
        coins = driver.Services.Profile.Coins;
        menu.OpenWheel();
        wheel = menu.FortuneWheel;
        if (wheel == null || !driver.Settle()) return false;
        Tick();
        return driver.Settle();
    }

    public override void Tick()
    {
        if (wheel is not { IsStopped: true }) return;
        coins?.Overwrite(Coins, CoinReason.DeveloperControl);
        wheel.RotateWheel();
    }
}
