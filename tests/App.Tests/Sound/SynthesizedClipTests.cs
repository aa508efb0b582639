using Varnholt.App.Sound;
using Varnholt.Engine.Raylib.Audio;
using Varnholt.Game.Services.Sound;

namespace Varnholt.App.Tests.Sound;

/// <summary>What every clip must be, whatever its recipe: properties of the rendered samples.</summary>
public class SynthesizedClipTests
{
    static readonly SoundBank bank = SoundLibrary.Build();

    public static TheoryData<string> Effects() => new(SoundCues.all.Append(EffectRecipes.ClickName));
    public static TheoryData<string> Music() => new(SoundLibrary.musicRecipes.Keys);

    static PcmClip Clip(string name) =>
        name == EffectRecipes.ClickName ? bank.click : bank.effects.TryGetValue(name, out var e) ? e : bank.music[name];

    [Fact]
    public void EveryCueTheGamePlaysHasAClipAndNoClipIsForACueNobodyPlays()
    {
        Assert.Equal(SoundCues.all.Order(), bank.effects.Keys.Order());
        Assert.All(bank.effects, p => Assert.Equal(p.Key, p.Value.name));
        Assert.Distinct(SoundCues.all);
    }

    [Fact]
    public void EveryMusicASceneAsksForExists()
    {
        Assert.All(bank.sceneMusic.Values, name => Assert.Contains(name, bank.music.Keys));
        Assert.NotEqual(bank.sceneMusic["Menu"], bank.sceneMusic["GameScene"]);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectIsShortAudibleAndBelowFullScale(string name)
    {
        var clip = Clip(name);
        Assert.InRange(clip.seconds, 0.02, 3.0);
        CheckLevels(clip, minPeakDb: -15);
        CheckEdges(clip);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void AMusicLoopIsLongAndMeetsItselfOnSilence(string name)
    {
        var clip = Clip(name);
        Assert.InRange(clip.seconds, 10, 30);
        CheckLevels(clip, minPeakDb: -3);
        CheckEdges(clip);
    }

    [Fact]
    public void TheClipsAreTheSameOnEveryRun()
    {
        foreach (var (name, recipe) in SoundLibrary.effectRecipes.Concat(SoundLibrary.musicRecipes))
            Assert.True(recipe().samples.AsSpan().SequenceEqual(Clip(name).samples), $"{name} renders differently the second time");
    }

    [Fact]
    public void TheCuesSoundDifferentFromEachOther()
    {
        // Same length and near-identical samples would mean two names share one sound.
        var clips = bank.effects.Values.ToList();
        foreach (var a in clips)
            foreach (var b in clips.Where(b => string.CompareOrdinal(a.name, b.name) < 0 && b.samples.Length == a.samples.Length))
                Assert.False(a.samples.AsSpan().SequenceEqual(b.samples), $"{a.name} and {b.name} are the same clip");
    }

    static void CheckLevels(PcmClip clip, double minPeakDb)
    {
        Assert.Equal(Track.SampleRate, clip.sampleRate);
        Assert.All(clip.samples, s => Assert.True(float.IsFinite(s)));
        var peak = clip.samples.Max(Math.Abs);
        Assert.InRange(ClipFinish.Db(peak), minPeakDb, ClipFinish.MaxPeakDb + 0.01);
        Assert.True(ClipFinish.Db(Rms(clip.samples)) > -40, $"{clip.name} is nearly silent");
    }

    static void CheckEdges(PcmClip clip)
    {
        Assert.Equal(0f, clip.samples[0]);
        Assert.Equal(0f, clip.samples[^1]);
        // The first and last millisecond stay a small fraction of the clip's peak: no step, so no click.
        var peak = clip.samples.Max(Math.Abs);
        var ms = Frames(0.001);
        Assert.True(clip.samples[..ms].Max(Math.Abs) < 0.25 * peak, $"{clip.name} starts with a step");
        Assert.True(clip.samples[^ms..].Max(Math.Abs) < 0.25 * peak, $"{clip.name} ends with a step");
    }

    static int Frames(double seconds) => Track.Frames(seconds);

    static double Rms(float[] samples) => Math.Sqrt(samples.Sum(s => (double)s * s) / samples.Length);
}
