/*
 * Runs the sound dump into a temporary folder and checks its exit code, its files and its
 * messages. The first test expects success, one readable WAV per known sound and one output line
 * per file; the second blocks the target folder and expects code 1 with a message on the error
 * writer.
 */
using Varnholt.App.Sound;
using Varnholt.Game.Services.Sound;

namespace Varnholt.App.Tests.Sound;

public sealed class SoundDumpTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("varnholt-dump-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void OneFilePerCueTheClickAndEachMusicLoop_WrittenIntoANewFolder()
    {
        // Neither level exists yet, so the run has to create nested folders.
        var target = Path.Combine(folder, "made", "here");
        var output = new StringWriter();

        Assert.Equal(0, SoundDump.Run(target, output, TextWriter.Null));

        var expected = SoundCues.All.Append(EffectRecipes.ClickName).Concat(SoundLibrary.MusicRecipes.Keys).Select(n => n + ".wav");
        var written = Directory.GetFiles(target).Select(Path.GetFileName);
        // Directory.GetFiles promises no order, so both sides are sorted before comparing.
        Assert.Equal(expected.Order(), written.Order());
        Assert.Equal(written.Count(), output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        foreach (var file in Directory.GetFiles(target))
        {
            var (rate, samples) = WavReader.Read(File.ReadAllBytes(file));
            Assert.Equal(Track.SampleRate, rate);
            Assert.NotEmpty(samples);
        }
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsReportedAndFailsTheRun()
    {
        // A file cannot have a subfolder, so creating the target below it fails.
        var blocked = Path.Combine(folder, "file");
        File.WriteAllText(blocked, "in the way");
        var errors = new StringWriter();

        Assert.Equal(1, SoundDump.Run(Path.Combine(blocked, "sounds"), TextWriter.Null, errors));
        Assert.StartsWith("Varnholt: could not write the sounds to ", errors.ToString());
    }
}
