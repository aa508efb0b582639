using Varnholt.Engine.Persistence;
using Varnholt.Game.Menu;
using Varnholt.Game.Menu.Rewards;
using Varnholt.Game.Services;

namespace Varnholt.App.Bench;

/// <summary>The fortune wheel open over the menu, spun again each time it comes to rest (the bench pays the spins).</summary>
sealed class WheelBench : BenchScript
{
    const int Coins = 10_000_000;
    FortuneWheel? wheel;

    public override string name => "wheel";
    public override bool animating => true;

    public override bool Prepare(BenchDriver driver)
    {
        if (!driver.ToMenu() || Menu.instance is not { } menu) return false;
        menu.open_wheel();
        wheel = menu.fortuneWheel;
        if (wheel == null || !driver.Settle()) return false;
        Tick();
        return driver.Settle();
    }

    public override void Tick()
    {
        if (wheel is not { isStopped: true }) return;
        SettingsStore.SetInt(StoreKeys.Coins, Coins);
        wheel.rotate_wheel();
    }
}
