using Varnholt.App.Sound;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Raylib.Audio;

namespace Varnholt.App.Tests.Sound;

/// <summary>What the game asks of the sounds while they are still being made reaches them once they exist.</summary>
[Collection("host")]
public sealed class SoundsMadeAsideTests
{
    static SoundBank bank()
    {
        static PcmClip clip(string name) => new(name, 44100, new float[64]);
        return new SoundBank(new Dictionary<string, PcmClip> { ["pop"] = clip("pop") }, clip("click"),
            new Dictionary<string, PcmClip> { ["calm"] = clip("calm") }, new Dictionary<string, string>());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void MutesAskedMeanwhileAreHandedOn(bool music, bool effects)
    {
        var h = new HeadlessHost();
        // Holds the factory back, so the toggles and play calls below surely come before the
        // sounds exist.
        using var release = new ManualResetEventSlim();
        var sound = new SoundsMadeAside(() =>
        {
            release.Wait();
            return bank();
        }, () => true, h.Host);
        if (music) sound.ToggleMusic();
        if (effects) sound.ToggleEffects();
        sound.Play("pop");
        sound.PlayMusic("calm");
        // This frame finds the device open and may start the worker, which then blocks on the
        // event.
        h.Step();
        release.Set();
        // The worker hands over at the end of a frame; a toggle after that goes to the real manager.
        for (var i = 0; i < 1000 && !sound.Made; i++)
        {
            Thread.Sleep(2);
            h.Step();
        }
        Assert.True(sound.Made);
        // The mutes must survive the change from remembered wishes to the real manager.
        Assert.Equal((music, effects), (sound.MusicMuted, sound.EffectsMuted));
        sound.ToggleMusic();
        Assert.Equal(!music, sound.MusicMuted);
    }

    [Fact]
    public void SoundsThatCannotBeMadeLeaveTheGameSilentWithALogLine()
    {
        var h = new HeadlessHost();
        var sound = new SoundsMadeAside(() => throw new InvalidOperationException("no synthesiser"), () => true, h.Host);
        // The factory's exception occurs off the test thread, so the log is polled for it instead
        // of catching it here.
        for (var i = 0; i < 1000 && !h.LogLines.Any(l => l.Contains("no synthesiser")); i++)
        {
            Thread.Sleep(2);
            h.Step();
        }
        Assert.Contains(h.LogLines, l => l.Contains("the sounds could not be made") && l.Contains("no synthesiser"));
        Assert.False(sound.Made);
        // After the failure these calls must still return without throwing.
        sound.Play("pop");
        sound.PlayMusic("calm");
    }

    [Fact]
    public void NothingIsMadeUntilAFrameFindsTheDeviceOpen()
    {
        var h = new HeadlessHost();
        // Both locals are captured by the lambdas: setting device to true later opens the device
        // for the object under test, and made counts factory runs.
        var (device, made) = (false, 0);
        var sound = new SoundsMadeAside(() =>
        {
            Interlocked.Increment(ref made);
            return bank();
        }, () => device, h.Host);
        sound.ToggleMusic();
        sound.PlayMusic("calm");
        for (var i = 0; i < 20; i++) h.Step();
        // Gives a wrongly started worker time to show itself before the count is read.
        Thread.Sleep(20);
        Assert.Equal(0, Volatile.Read(ref made));
        Assert.True(sound.MusicMuted);
        device = true;
        for (var i = 0; i < 1000 && !sound.Made; i++)
        {
            Thread.Sleep(2);
            h.Step();
        }
        Assert.True(sound.Made);
        // The many frames stepped while waiting must not start the factory a second time.
        Assert.Equal(1, made);
        Assert.True(sound.MusicMuted);
    }
}
