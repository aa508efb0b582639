using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Rename;
using Microsoft.CodeAnalysis.Text;
using Varnholt.Rename.Planning;

namespace Varnholt.Rename.Applying;

/// <summary>
/// Makes planned renames one by one with the compiler's renamer, which finds every reference (across
/// projects, in crefs, through overrides and implementations) and qualifies a reference a new name would
/// capture. The renamer does not see every capture (a local initialised from a method that takes its
/// name), so each rename is compiled where it changed files, and one that leaves the compiler unhappy is
/// taken back and reported. Each rename moves text, so the declarations still waiting are followed.
/// </summary>
public static class RenameApplier
{
    static readonly SymbolRenameOptions options = new(RenameOverloads: false, RenameInStrings: false, RenameInComments: false, RenameFile: false);

    public static async Task<(Solution solution, List<SkippedRename> refused)> ApplyAsync(Solution solution, IReadOnlyList<PlannedRename> renames, Action<int>? progress = null)
    {
        var original = solution;
        var positions = renames.Select(r => (r.Document, r.Position)).ToArray();
        var refused = new List<SkippedRename>();
        for (var i = 0; i < renames.Count; i++)
        {
            progress?.Invoke(i);
            var rename = renames[i];
            var symbol = await declaredAt(solution, positions[i].Document, positions[i].Position, rename);
            if (symbol == null) { refused.Add(RenameApplier.refused(rename, "its declaration was not found again after earlier renames")); continue; }
            var renamed = await Renamer.RenameSymbolAsync(solution, symbol, options, rename.NewName);
            renamed = await TupleNames.DropIgnoredAsync(solution, renamed);
            if (await CompilerCheck.NewProblemAsync(solution, renamed) is { } problem) { refused.Add(RenameApplier.refused(rename, $"the compiler objects: {problem}")); continue; }
            await follow(solution, renamed, positions, i + 1);
            solution = renamed;
        }
        // Read back from the text, as the next build will: a tree that only looked right in memory shows here.
        foreach (var id in ChangedDocuments(original, solution).ToList())
            solution = solution.WithDocumentText(id, await solution.GetDocument(id)!.GetTextAsync());
        return (solution, refused);
    }

    static SkippedRename refused(PlannedRename r, string reason) => new(r.Kind, r.Symbol, r.OldName, r.NewName, r.Path, r.Line, reason);

    /// <summary>
    /// The symbol declared at a position; if edits around it moved it out of reach, the declaration of the
    /// same name and description elsewhere in its file.
    /// </summary>
    static async Task<ISymbol?> declaredAt(Solution solution, DocumentId id, int position, PlannedRename rename)
    {
        var document = solution.GetDocument(id)!;
        var root = (await document.GetSyntaxRootAsync())!;
        var model = (await document.GetSemanticModelAsync())!;
        var token = root.FindToken(position);
        if (token.ValueText == rename.OldName)
            foreach (var node in token.Parent!.AncestorsAndSelf())
                if (model.GetDeclaredSymbol(node) is { } symbol)
                {
                    var declared = symbol is IParameterSymbol parameter && recordProperty(parameter) is { } property ? property : symbol;
                    if (declared.Name == rename.OldName) return declared;
                    break;
                }
        return DeclarationFinder.In(model, root).Select(d => d.Symbol)
            .FirstOrDefault(s => s.Name == rename.OldName && PlanWork.Display(s) == rename.Symbol);
    }

    static IPropertySymbol? recordProperty(IParameterSymbol parameter) =>
        parameter.ContainingSymbol is IMethodSymbol { MethodKind: MethodKind.Constructor, ContainingType.IsRecord: true } ctor
            ? ctor.ContainingType.GetMembers(parameter.Name).OfType<IPropertySymbol>().FirstOrDefault(p => p.Locations.SequenceEqual(parameter.Locations))
            : null;

    /// <summary>Moves the waiting declarations' positions past the text each changed document gained or lost.</summary>
    static async Task follow(Solution before, Solution after, (DocumentId Document, int Position)[] positions, int from)
    {
        foreach (var id in ChangedDocuments(before, after))
        {
            var changes = (await after.GetDocument(id)!.GetTextChangesAsync(before.GetDocument(id)!)).OrderBy(c => c.Span.Start).ToList();
            for (var i = from; i < positions.Length; i++)
                if (positions[i].Document == id) positions[i].Position = moved(positions[i].Position, changes);
        }
    }

    public static IEnumerable<DocumentId> ChangedDocuments(Solution before, Solution after) =>
        after.GetChanges(before).GetProjectChanges().SelectMany(p => p.GetChangedDocuments());

    static int moved(int position, IReadOnlyList<TextChange> changes)
    {
        var shift = 0;
        foreach (var change in changes)
        {
            if (change.Span.Start > position) break;
            if (change.Span.End > position) return change.Span.Start + shift;
            shift += (change.NewText?.Length ?? 0) - change.Span.Length;
        }
        return position + shift;
    }
}
