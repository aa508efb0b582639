using System.Text;
using Varnholt.Game.Levels;

namespace Varnholt.Game.Editor;

/// <summary>
/// Writes an edited level set to its file in the player's data folder. The text is checked with the
/// same rules a load applies before anything touches the disk, so a file the game could not play is
/// never written, and it replaces the old file only once it is whole on disk.
/// </summary>
/// <param name="path">the file the editor saves to</param>
/// <param name="shippedFile">the level set shipped with the game, which is never written over</param>
public sealed class LevelSetSaver(string path, string? shippedFile)
{
    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <returns>Null once the file is written; otherwise why it was not.</returns>
    public string? Write(GameConstructSet set)
    {
        if (shippedFile != null && string.Equals(System.IO.Path.GetFullPath(shippedFile), Path, StringComparison.Ordinal))
            return $"{Path} is the level set shipped with the game and is never written over";
        var json = LevelSetFile.Serialize(set);
        try
        {
            LevelSetFile.Parse(json, System.IO.Path.GetFileName(Path));
        }
        catch (LevelSetException e)
        {
            return e.Message;
        }
        var temp = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                file.Write(Encoding.UTF8.GetBytes(json));
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{Path} cannot be written ({e.Message})";
        }
    }
}
