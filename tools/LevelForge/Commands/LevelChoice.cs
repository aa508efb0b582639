namespace Varnholt.LevelForge.Commands;

/// <summary>
/// Which levels `generate` makes afresh: from level <c>From</c> on, those whose number leaves one of the
/// given remainders when divided by <c>Every</c> (so every tenth and the level after it are
/// "--every 10 --at 0,1"). It keeps the others as the file has them.
/// </summary>
public sealed record LevelChoice(int From, int Every, IReadOnlySet<int> At)
{
    public static readonly LevelChoice All = new(0, 1, new HashSet<int> { 0 });

    public bool Makes(int level) => level >= From && At.Contains(level % Every);

    public bool KeepsAny => From > 0 || Every > 1;

    /// <summary>The remainders of "--at", comma-separated, each below <paramref name="every"/>; null (with a message) when they are not.</summary>
    public static IReadOnlySet<int>? Remainders(string text, int every)
    {
        var at = new HashSet<int>();
        foreach (var part in text.Split(','))
        {
            if (!int.TryParse(part.Trim(), out var r) || r < 0 || r >= every)
            {
                Console.Error.WriteLine($"--at needs remainders from 0 to {every - 1}, comma-separated, not \"{text}\"");
                return null;
            }
            at.Add(r);
        }
        return at;
    }
}
