namespace Varnholt.Engine.Core;

/// <summary>
/// Development log lines of the game's controllers; nothing reaches the player. Tools that run the
/// game's rules without a host get the lines on stderr.
/// </summary>
public static class Debug
{
    public static void Log(string line)
    {
        if (GameHost.CurrentOrNull is { } h) h.Log.Info(line);
        else Console.Error.WriteLine(line);
    }

    public static void LogWarning(string line)
    {
        if (GameHost.CurrentOrNull is { } h) h.Log.Warn(line);
        else Console.Error.WriteLine("warning: " + line);
    }

    public static void LogError(string line)
    {
        if (GameHost.CurrentOrNull is { } h) h.Log.Error(line);
        else Console.Error.WriteLine("error: " + line);
    }
}
