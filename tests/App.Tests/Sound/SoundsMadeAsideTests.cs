using Varnholt.App.Sound;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Raylib.Audio;

namespace Varnholt.App.Tests.Sound;

/// <summary>What the game asks of the sounds while they are still being made reaches them once they exist.</summary>
[Collection("host")]
public sealed class SoundsMadeAsideTests
{
    static SoundBank Bank()
    {
        static PcmClip Clip(string name) => new(name, 44100, new float[64]);
        return new SoundBank(new Dictionary<string, PcmClip> { ["pop"] = Clip("pop") }, Clip("click"),
            new Dictionary<string, PcmClip> { ["calm"] = Clip("calm") }, new Dictionary<string, string>());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void MutesAskedMeanwhileAreHandedOn(bool music, bool effects)
    {
        var h = new HeadlessHost();
        using var release = new ManualResetEventSlim();
        var sound = new SoundsMadeAside(() =>
        {
            release.Wait();
            return Bank();
        }, () => true, h.host);
        if (music) sound.ToggleMusic();
        if (effects) sound.ToggleEffects();
        sound.Play("pop");
        sound.PlayMusic("calm");
        h.Step();
        release.Set();
        // The worker hands over at the end of a frame; a toggle after that goes to the real manager.
        for (var i = 0; i < 1000 && !sound.made; i++)
        {
            Thread.Sleep(2);
            h.Step();
        }
        Assert.True(sound.made);
        Assert.Equal((music, effects), (sound.musicMuted, sound.effectsMuted));
        sound.ToggleMusic();
        Assert.Equal(!music, sound.musicMuted);
    }

    [Fact]
    public void SoundsThatCannotBeMadeLeaveTheGameSilentWithALogLine()
    {
        var h = new HeadlessHost();
        var sound = new SoundsMadeAside(() => throw new InvalidOperationException("no synthesiser"), () => true, h.host);
        for (var i = 0; i < 1000 && !h.logLines.Any(l => l.Contains("no synthesiser")); i++)
        {
            Thread.Sleep(2);
            h.Step();
        }
        Assert.Contains(h.logLines, l => l.Contains("the sounds could not be made") && l.Contains("no synthesiser"));
        Assert.False(sound.made);
        sound.Play("pop");
        sound.PlayMusic("calm");
    }

    [Fact]
    public void NothingIsMadeUntilAFrameFindsTheDeviceOpen()
    {
        var h = new HeadlessHost();
        var (device, made) = (false, 0);
        var sound = new SoundsMadeAside(() =>
        {
            Interlocked.Increment(ref made);
            return Bank();
        }, () => device, h.host);
        sound.ToggleMusic();
        sound.PlayMusic("calm");
        for (var i = 0; i < 20; i++) h.Step();
        Thread.Sleep(20);
        Assert.Equal(0, Volatile.Read(ref made));
        Assert.True(sound.musicMuted);
        device = true;
        for (var i = 0; i < 1000 && !sound.made; i++)
        {
            Thread.Sleep(2);
            h.Step();
        }
        Assert.True(sound.made);
        Assert.Equal(1, made);
        Assert.True(sound.musicMuted);
    }
}
