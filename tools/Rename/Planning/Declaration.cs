using Microsoft.CodeAnalysis;

namespace Varnholt.Rename.Planning;

/// <summary>
/// A name declared in the solution's source: the symbol, where its name is written, and for a local or
/// a parameter the member it lives in (names there must stay apart from one another).
/// </summary>
sealed record Declaration(ISymbol Symbol, Location Location, SyntaxNode? Scope)
{
    public string Path => Location.SourceTree!.FilePath;
    public int Line => Location.GetLineSpan().StartLinePosition.Line + 1;
}
