using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Varnholt.Rename.Planning;

/// <summary>Every member, enum member, parameter and local a syntax tree declares, as the compiler sees it.</summary>
static class DeclarationFinder
{
    public static IEnumerable<Declaration> In(SemanticModel model, SyntaxNode root)
    {
        foreach (var node in root.DescendantNodes())
        {
            if (!declares(node)) continue;
            var symbol = model.GetDeclaredSymbol(node);
            if (symbol == null || symbol.IsImplicitlyDeclared) continue;
            symbol = positionalProperty(symbol) ?? symbol;
            var location = symbol.Locations.FirstOrDefault(l => l.SourceTree == root.SyntaxTree && node.Span.Contains(l.SourceSpan));
            if (location == null) continue;
            yield return new Declaration(symbol, location, IsMember(symbol) ? null : scopeOf(node));
        }
    }

    static bool declares(SyntaxNode node) => node is VariableDeclaratorSyntax or PropertyDeclarationSyntax
        or MethodDeclarationSyntax or EventDeclarationSyntax or EnumMemberDeclarationSyntax or ParameterSyntax
        or LocalFunctionStatementSyntax or SingleVariableDesignationSyntax or ForEachStatementSyntax
        or CatchDeclarationSyntax or FromClauseSyntax or LetClauseSyntax or JoinClauseSyntax or JoinIntoClauseSyntax
        or QueryContinuationSyntax;

    /// <summary>A record's positional parameter is also its property: the property is what gets its name.</summary>
    static IPropertySymbol? positionalProperty(ISymbol symbol)
    {
        if (symbol is not IParameterSymbol { ContainingSymbol: IMethodSymbol { MethodKind: MethodKind.Constructor, ContainingType.IsRecord: true } ctor } parameter)
            return null;
        var at = parameter.Locations.FirstOrDefault();
        return ctor.ContainingType.GetMembers(parameter.Name).OfType<IPropertySymbol>()
            .FirstOrDefault(p => p.Locations.Any(l => l == at));
    }

    public static bool IsMember(ISymbol symbol) => symbol is IFieldSymbol or IPropertySymbol or IEventSymbol
        || symbol is IMethodSymbol { MethodKind: not MethodKind.LocalFunction };

    /// <summary>
    /// The member a local or parameter belongs to: the method, property, field initializer or, for
    /// top-level statements, the file; a primary constructor's parameters are apart in their list.
    /// </summary>
    static SyntaxNode scopeOf(SyntaxNode node)
    {
        if (node.Parent is ParameterListSyntax { Parent: TypeDeclarationSyntax } list) return list;
        SyntaxNode scope = node;
        foreach (var ancestor in node.AncestorsAndSelf())
        {
            if (ancestor is BaseTypeDeclarationSyntax) break;
            if (ancestor is MemberDeclarationSyntax or CompilationUnitSyntax) scope = ancestor;
        }
        return scope is GlobalStatementSyntax ? scope.SyntaxTree.GetRoot() : scope;
    }

    public static bool IsInSetter(SyntaxNode scope, Location at) =>
        scope.FindNode(at.SourceSpan).AncestorsAndSelf().OfType<AccessorDeclarationSyntax>()
            .Any(a => !a.IsKind(SyntaxKind.GetAccessorDeclaration));
}
