using Varnholt.Engine.Raylib.Audio;

namespace Varnholt.App.Sound;

/// <summary>The --dump-sounds run: every clip the game would play, one WAV file each, and no window.</summary>
public static class SoundDump
{
    /// <returns>The exit code: 0 when every file was written.</returns>
    public static int Run(string folder, TextWriter output, TextWriter errors)
    {
        try
        {
            var files = Write(folder);
            foreach (var file in files) output.WriteLine(file);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Varnholt: could not write the sounds to {folder}: {e.Message}");
            return 1;
        }
    }

    /// <summary>Writes the clips named as the game asks for them (cue, "click", music name) and returns the paths.</summary>
    /// <exception cref="IOException">The folder or a file could not be written.</exception>
    public static List<string> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var bank = SoundLibrary.Build();
        var clips = bank.Effects.Values.Append(bank.Click).Concat(bank.Music.Values);
        var paths = new List<string>();
        foreach (var clip in clips.OrderBy(c => c.Name, StringComparer.Ordinal))
        {
            var path = Path.Combine(folder, clip.Name + ".wav");
            WavFile.Write(path, clip);
            paths.Add(path);
        }
        return paths;
    }
}
