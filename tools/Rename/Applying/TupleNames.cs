using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Varnholt.Rename.Applying;

/// <summary>
/// The renamer keeps a tuple element's inferred name by writing it out ((a.speed) becomes (speed: a.Speed)).
/// Where the tuple goes to a type without names the compiler then warns that the name is ignored (CS8123);
/// such names meant nothing before either, so they are dropped again.
/// </summary>
static class TupleNames
{
    public static async Task<Solution> DropIgnoredAsync(Solution before, Solution after)
    {
        foreach (var id in RenameApplier.ChangedDocuments(before, after).ToList())
        {
            var document = after.GetDocument(id)!;
            var model = (await document.GetSemanticModelAsync())!;
            var root = (await document.GetSyntaxRootAsync())!;
            var ignored = model.GetDiagnostics().Where(d => d.Id == "CS8123")
                .Select(d => root.FindNode(d.Location.SourceSpan).FirstAncestorOrSelf<ArgumentSyntax>())
                .OfType<ArgumentSyntax>().Where(a => a.NameColon != null).ToList();
            if (ignored.Count == 0) continue;
            root = root.ReplaceNodes(ignored, (_, now) => now.WithNameColon(null).WithLeadingTrivia(now.GetLeadingTrivia()));
            after = after.WithDocumentSyntaxRoot(id, root);
        }
        return after;
    }
}
