namespace Varnholt.Engine.Core;

/// <summary>The development log: lines go to a sink (stderr in the app, a list in tests).</summary>
public sealed class Log(Action<string> sink)
{
    readonly HashSet<string> once = new();
    public int ErrorCount { get; private set; }

    public void Info(string line) => sink(line);
    public void Warn(string line) => sink("warning: " + line);

    public void Error(string line)
    {
        ErrorCount++;
        sink("error: " + line);
    }

    /// <summary>Logs a line only the first time it is seen (a missing file asked for every frame, say).</summary>
    public void Once(string line)
    {
        if (once.Add(line)) sink(line);
    }
}
