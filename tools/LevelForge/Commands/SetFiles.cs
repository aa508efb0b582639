using Varnholt.Game.Levels;

namespace Varnholt.LevelForge.Commands;

/// <summary>Reading a level set for a command: the set, or null with the loader's message on the error stream.</summary>
public static class SetFiles
{
    public static GameConstructSet? Load(string path)
    {
        try
        {
            return LevelSetFile.Load(path);
        }
        catch (LevelSetException e)
        {
            Console.Error.WriteLine(e.Message);
            return null;
        }
    }
}
