/*
 * Checks the timer that ends an idle sleep, using real time. The waker calls Poke when its time
 * comes, and the test waits on the semaphore that Poke releases. Lower bounds on the elapsed time
 * prove it did not wake early; the ten second waits only stop a broken waker from hanging the
 * test.
 */
using System.Diagnostics;
using Varnholt.Engine.Raylib.Platform;

namespace Varnholt.Engine.Raylib.Tests.Platform;

public class IdleWakerTests
{
    sealed class Woken
    {
        /// <summary>
        /// A semaphore keeps count, so a wake that comes before the wait is not lost and a surplus
        /// one shows up in the next wait.
        /// </summary>
        public readonly SemaphoreSlim Signal = new(0);
        public void Poke() => Signal.Release();
    }

    [Fact]
    public void An_armed_waker_wakes_once_at_its_time_and_arming_again_moves_that_time()
    {
        var woken = new Woken();
        using var waker = new IdleWaker(woken.Poke);
        var clock = Stopwatch.StartNew();
        waker.Arm(TimeSpan.FromMilliseconds(150));
        Assert.True(woken.Signal.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(clock.Elapsed >= TimeSpan.FromMilliseconds(150), $"woke after {clock.Elapsed.TotalMilliseconds} ms");
        // Once only: a sleep that nothing else ends lasts until input.
        Assert.False(woken.Signal.Wait(TimeSpan.FromMilliseconds(400)));

        // A sooner time armed over a later one wins; a later one armed over a sooner one waits.
        waker.Arm(TimeSpan.FromSeconds(60));
        waker.Arm(TimeSpan.FromMilliseconds(50));
        // Had the 60 seconds stayed in force, this wait would run out after 10.
        Assert.True(woken.Signal.Wait(TimeSpan.FromSeconds(10)));
        clock.Restart();
        waker.Arm(TimeSpan.FromMilliseconds(50));
        waker.Arm(TimeSpan.FromMilliseconds(300));
        Assert.True(woken.Signal.Wait(TimeSpan.FromSeconds(10)));
        // A wake left over from the first arming would come at about 50 ms and fail here.
        Assert.True(clock.Elapsed >= TimeSpan.FromMilliseconds(300), $"woke after {clock.Elapsed.TotalMilliseconds} ms");
    }

    [Fact]
    public void A_disarmed_waker_stays_quiet()
    {
        var woken = new Woken();
        using var waker = new IdleWaker(woken.Poke);
        waker.Arm(TimeSpan.FromMilliseconds(50));
        waker.Disarm();
        Assert.False(woken.Signal.Wait(TimeSpan.FromMilliseconds(400)));
    }
}
