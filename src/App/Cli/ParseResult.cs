namespace Varnholt.App.Cli;

/// <summary>Either the options or the reason the command line was refused.</summary>
public sealed record ParseResult(AppOptions? options, string? error)
{
    public bool ok => error == null;
}
