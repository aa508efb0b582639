namespace Varnholt.Engine.Raylib.Platform;

/// <summary>
/// A busy display server now and then refuses one connection (about 1 in 200 here, under load), so a
/// connection is tried a few times, a short pause apart, before the game gives up on the display.
/// </summary>
static class Attempts
{
    public const int Count = 3;
    public static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    /// <summary>Tries until <paramref name="attempt"/> succeeds (returns null) or <paramref name="count"/> tries have failed.</summary>
    /// <param name="attempt">null on success, otherwise why it failed</param>
    /// <param name="refused">told why each try failed, and whether another follows</param>
    /// <returns>Null once a try succeeded, otherwise why the last one failed.</returns>
    public static string? Until(Func<string?> attempt, int count, TimeSpan pause, Action<string, bool>? refused = null)
    {
        string? why = null;
        for (var tried = 1; tried <= count; tried++)
        {
            why = attempt();
            if (why == null) return null;
            var again = tried < count;
            refused?.Invoke(why, again);
            if (again && pause > TimeSpan.Zero) Thread.Sleep(pause);
        }
        return why;
    }
}
