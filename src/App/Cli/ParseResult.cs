namespace Varnholt.App.Cli;

/// <summary>Either the options or the reason the command line was refused.</summary>
public sealed record ParseResult(AppOptions? Options, string? Error)
{
    public bool Ok => Error == null;
}
