using Microsoft.CodeAnalysis;

namespace Varnholt.Rename.Text;

/// <summary>
/// A place where a name becomes text or text names a member: an enum value turned into a string, a
/// reflection call, a nameof. Names found here may live on in files and logs under their old spelling.
/// </summary>
public sealed record TextUse(string What, ISymbol? Named, string? Literal, Location Location)
{
    public override string ToString()
    {
        var line = Location.GetLineSpan();
        return $"{What} at {line.Path}:{line.StartLinePosition.Line + 1}";
    }
}
