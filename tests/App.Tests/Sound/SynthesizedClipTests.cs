/*
 * Builds the whole sound bank once and holds every clip in it to common rules. The theories take
 * their names from the cue list and the music recipes, so a new entry is tested without touching
 * this class; clip turns a name back into its samples. checkLevels and checkEdges carry the rules
 * that effects and music share, while the length and the least peak are set by each theory.
 */
using Varnholt.App.Sound;
using Varnholt.Engine.Raylib.Audio;
using Varnholt.Game.Services.Sound;

namespace Varnholt.App.Tests.Sound;

/// <summary>What every clip must be, whatever its recipe: properties of the rendered samples.</summary>
public class SynthesizedClipTests
{
    /// <summary>
    /// Static, so the costly rendering is done once and shared by all the test cases; the tests
    /// only read it.
    /// </summary>
    static readonly SoundBank bank = SoundLibrary.Build();

    public static TheoryData<string> Effects() => new(SoundCues.All.Append(EffectRecipes.ClickName));
    public static TheoryData<string> Music() => new(SoundLibrary.MusicRecipes.Keys);

    /// <summary>
    /// The click is kept apart from the effects, so it is matched first; a name found in neither
    /// place must be music, or the indexer throws.
    /// </summary>
    static PcmClip clip(string name) =>
        name == EffectRecipes.ClickName ? bank.Click : bank.Effects.TryGetValue(name, out var e) ? e : bank.Music[name];

    [Fact]
    public void EveryCueTheGamePlaysHasAClipAndNoClipIsForACueNobodyPlays()
    {
        // Comparing the sorted lists catches both a cue without a clip and a clip without a cue.
        Assert.Equal(SoundCues.All.Order(), bank.Effects.Keys.Order());
        Assert.All(bank.Effects, p => Assert.Equal(p.Key, p.Value.Name));
        Assert.Distinct(SoundCues.All);
    }

    [Fact]
    public void EveryMusicASceneAsksForExists()
    {
        Assert.All(bank.SceneMusic.Values, name => Assert.Contains(name, bank.Music.Keys));
        Assert.NotEqual(bank.SceneMusic["Menu"], bank.SceneMusic["GameScene"]);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectIsShortAudibleAndBelowFullScale(string name)
    {
        var clip = SynthesizedClipTests.clip(name);
        // The bounds are in seconds, so a clip that is empty or runs away fails here.
        Assert.InRange(clip.Seconds, 0.02, 3.0);
        checkLevels(clip, minPeakDb: -15);
        checkEdges(clip);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void AMusicLoopIsLongAndMeetsItselfOnSilence(string name)
    {
        var clip = SynthesizedClipTests.clip(name);
        Assert.InRange(clip.Seconds, 10, 30);
        // Music must peak much nearer full scale than effects, which may go down to -15 dB.
        checkLevels(clip, minPeakDb: -3);
        checkEdges(clip);
    }

    [Fact]
    public void TheClipsAreTheSameOnEveryRun()
    {
        // Renders each recipe again and compares it sample by sample with the bank, so a recipe
        // using unseeded randomness or the clock would fail.
        foreach (var (name, recipe) in SoundLibrary.EffectRecipes.Concat(SoundLibrary.MusicRecipes))
            Assert.True(recipe().Samples.AsSpan().SequenceEqual(clip(name).Samples), $"{name} renders differently the second time");
    }

    [Fact]
    public void TheCuesSoundDifferentFromEachOther()
    {
        // Same length and near-identical samples would mean two names share one sound.
        var clips = bank.Effects.Values.ToList();
        // The ordinal name comparison visits each pair once and never pairs a clip with itself.
        foreach (var a in clips)
            foreach (var b in clips.Where(b => string.CompareOrdinal(a.Name, b.Name) < 0 && b.Samples.Length == a.Samples.Length))
                Assert.False(a.Samples.AsSpan().SequenceEqual(b.Samples), $"{a.Name} and {b.Name} are the same clip");
    }

    static void checkLevels(PcmClip clip, double minPeakDb)
    {
        Assert.Equal(Track.SampleRate, clip.SampleRate);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        var peak = clip.Samples.Max(Math.Abs);
        // The extra 0.01 dB absorbs rounding for clips finished exactly at the peak limit.
        Assert.InRange(ClipFinish.Db(peak), minPeakDb, ClipFinish.MaxPeakDb + 0.01);
        // A single loud spike could satisfy the peak check alone; the RMS level needs sound
        // throughout the clip.
        Assert.True(ClipFinish.Db(rms(clip.Samples)) > -40, $"{clip.Name} is nearly silent");
    }

    static void checkEdges(PcmClip clip)
    {
        Assert.Equal(0f, clip.Samples[0]);
        Assert.Equal(0f, clip.Samples[^1]);
        // The first and last millisecond stay a small fraction of the clip's peak: no step, so no click.
        var peak = clip.Samples.Max(Math.Abs);
        var ms = frames(0.001);
        // With a peak of 0.8, for example, every sample in this stretch must stay below 0.2.
        Assert.True(clip.Samples[..ms].Max(Math.Abs) < 0.25 * peak, $"{clip.Name} starts with a step");
        Assert.True(clip.Samples[^ms..].Max(Math.Abs) < 0.25 * peak, $"{clip.Name} ends with a step");
    }

    static int frames(double seconds) => Track.Frames(seconds);

    /// <summary>
    /// Squares are summed as doubles to keep precision over long clips; samples of 0.5 and -0.5
    /// give 0.5. An empty array would give NaN.
    /// </summary>
    static double rms(float[] samples) => Math.Sqrt(samples.Sum(s => (double)s * s) / samples.Length);
}
