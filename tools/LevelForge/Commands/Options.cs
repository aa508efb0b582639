namespace Varnholt.LevelForge.Commands;

/// <summary>The "--name value" pairs of a command line; anything unknown or malformed is refused.</summary>
public sealed class Options
{
    readonly Dictionary<string, string> values = new();

    Options() { }

    public static Options? Parse(string[] args, params string[] known)
    {
        var o = new Options();
        for (var i = 0; i < args.Length; i += 2)
        {
            if (!known.Contains(args[i]) || i + 1 >= args.Length)
            {
                Console.Error.WriteLine($"unknown or incomplete option: {args[i]}");
                return null;
            }
            o.values[args[i]] = args[i + 1];
        }
        return o;
    }

    public string Text(string name, string fallback) => values.GetValueOrDefault(name, fallback);

    /// <summary>The option as a number, the fallback when absent, null (with a message) when it is not one.</summary>
    public ulong? Number(string name, ulong fallback)
    {
        if (!values.TryGetValue(name, out var text)) return fallback;
        if (ulong.TryParse(text, out var n)) return n;
        Console.Error.WriteLine($"{name} needs a whole number, not \"{text}\"");
        return null;
    }
}
