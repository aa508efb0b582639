namespace Varnholt.Engine.Core;

/// <summary>Development log lines of the game's controllers; nothing reaches the player.</summary>
public static class Debug
{
    public static void Log(string line) => GameHost.Current.log.Info(line);
    public static void LogWarning(string line) => GameHost.Current.log.Warn(line);
    public static void LogError(string line) => GameHost.Current.log.Error(line);
}
