/*
 * Turns the command line into one immutable record, starting from defaults and replacing a value
 * for each switch read. A switch that is unknown, lacks its value or belongs to the other command
 * makes the whole parse null.
 */
namespace Varnholt.Rename;

/// <summary>What the command line asks for; null from <see cref="Parse"/> when it makes no sense.</summary>
sealed record Options(string Command, bool Apply, string Solution, IReadOnlyList<string> Under, string Game)
{
    public static Options? Parse(string[] args)
    {
        if (args.Length == 0 || args[0] is not ("rename" or "figures")) return null;
        var options = new Options(args[0], false, "Varnholt.slnx", [], "src/Game");
        var under = new List<string>();
        for (var i = 1; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // --apply takes no value, so continue skips the extra i++ that steps over the
                // value of the other switches. A repeated --under adds up; a repeated --solution
                // or --game replaces.
                case "--apply" when options.Command == "rename": options = options with { Apply = true }; continue;
                case "--solution" when value != null: options = options with { Solution = value }; break;
                case "--under" when value != null && options.Command == "rename": under.Add(value); break;
                case "--game" when value != null && options.Command == "figures": options = options with { Game = value }; break;
                default: return null;
            }
            i++;
        }
        return options with { Under = under };
    }
}
