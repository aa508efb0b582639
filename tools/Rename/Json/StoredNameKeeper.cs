using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Varnholt.Rename.Planning;
using static Microsoft.CodeAnalysis.CSharp.SyntaxFactory;

namespace Varnholt.Rename.Json;

/// <summary>
/// Gives each stored member that a rename would rename in its file [JsonPropertyName("old name")], before
/// the rename, so files written today (and shipped ones) still load and new ones are written the same.
/// </summary>
public static class StoredNameKeeper
{
    const string Namespace = "System.Text.Json.Serialization";

    public static async Task<Solution> KeepAsync(Solution solution, IEnumerable<PlannedRename> renames)
    {
        foreach (var group in renames.Where(r => r.KeepStoredName != null).GroupBy(r => r.Document))
        {
            var document = solution.GetDocument(group.Key)!;
            var root = (CompilationUnitSyntax)(await document.GetSyntaxRootAsync())!;
            var newline = root.ToFullString().Contains("\r\n") ? "\r\n" : "\n";
            var names = group.ToDictionary(r => holder(root, r.Position), r => r.KeepStoredName!);
            root = root.ReplaceNodes(names.Keys, (old, now) => withName(now, names[old], newline));
            if (!root.Usings.Any(u => u.Name?.ToString() == Namespace)) root = withUsing(root, newline);
            solution = solution.WithDocumentSyntaxRoot(group.Key, root);
        }
        return solution;
    }

    /// <summary>The attribute's namespace among the file's plain usings in order; a blank line after it when it is the only one.</summary>
    static CompilationUnitSyntax withUsing(CompilationUnitSyntax root, string newline)
    {
        var directive = UsingDirective(ParseName(Namespace)).NormalizeWhitespace()
            .WithTrailingTrivia(Enumerable.Repeat(EndOfLine(newline), root.Usings.Count == 0 ? 2 : 1));
        var at = root.Usings.TakeWhile(u => u.Alias == null && u.StaticKeyword == default && string.CompareOrdinal(u.Name?.ToString(), Namespace) < 0).Count();
        return root.WithUsings(root.Usings.Insert(at, directive));
    }

    /// <summary>The node an attribute for the name at a position goes on: the property, the field, or a record's parameter.</summary>
    static SyntaxNode holder(SyntaxNode root, int position) => root.FindToken(position).Parent!.AncestorsAndSelf()
        .First(n => n is PropertyDeclarationSyntax or FieldDeclarationSyntax or ParameterSyntax);

    static SyntaxNode withName(SyntaxNode holder, string name, string newline)
    {
        var attribute = Attribute(ParseName("JsonPropertyName"),
            AttributeArgumentList(SingletonSeparatedList(AttributeArgument(LiteralExpression(SyntaxKind.StringLiteralExpression, Literal(name))))));
        if (holder is ParameterSyntax parameter)
            return parameter.AddAttributeLists(AttributeList(SingletonSeparatedList(attribute))
                .WithTarget(AttributeTargetSpecifier(Token(SyntaxKind.PropertyKeyword)).WithTrailingTrivia(Space)).WithTrailingTrivia(Space));
        var member = (MemberDeclarationSyntax)holder;
        var leading = member.GetLeadingTrivia();
        var indent = leading.Reverse().TakeWhile(t => t.IsKind(SyntaxKind.WhitespaceTrivia)).Reverse();
        var list = AttributeList(SingletonSeparatedList(attribute)).WithTrailingTrivia(EndOfLine(newline));
        if (member.AttributeLists.Count > 0)
            return member.WithAttributeLists(member.AttributeLists.Add(list.WithLeadingTrivia(indent)));
        // The comments above the member stay above the new attribute; the member keeps its indentation.
        return member.WithoutLeadingTrivia().WithLeadingTrivia(indent).WithAttributeLists([list.WithLeadingTrivia(leading)]);
    }
}
