namespace Varnholt.App.Cli;

/// <summary>
/// One command-line option: its name, the placeholder of its value (null for a flag), a help line and
/// how it lands in the options. <see cref="Apply"/> returns an error text, or null when the value is good.
/// </summary>
public sealed record OptionEntry(string Name, string? ValueName, string Help, Func<AppOptions, string, string?> Apply)
{
    public bool TakesValue => ValueName != null;

    public static OptionEntry Flag(string name, string help, Action<AppOptions> set) =>
        new(name, null, help, (o, _) =>
        {
            set(o);
            return null;
        });
}
