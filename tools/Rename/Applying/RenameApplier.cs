using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Rename;
using Microsoft.CodeAnalysis.Text;
using Varnholt.Rename.Planning;

namespace Varnholt.Rename.Applying;

/// <summary>
/// Makes planned renames one by one with the compiler's renamer, which finds every reference (across
/// projects, in crefs, through overrides and implementations) and qualifies a reference a new name would
/// capture. Each rename moves text, so the declarations still waiting are followed through the edits.
/// </summary>
public static class RenameApplier
{
    static readonly SymbolRenameOptions Options = new(RenameOverloads: false, RenameInStrings: false, RenameInComments: false, RenameFile: false);

    public static async Task<(Solution solution, List<string> lost)> ApplyAsync(Solution solution, IReadOnlyList<PlannedRename> renames, Action<int>? progress = null)
    {
        var positions = renames.Select(r => (r.Document, r.Position)).ToArray();
        var lost = new List<string>();
        for (var i = 0; i < renames.Count; i++)
        {
            progress?.Invoke(i);
            var rename = renames[i];
            var symbol = await DeclaredAt(solution, positions[i].Document, positions[i].Position, rename.OldName);
            if (symbol == null) { lost.Add($"{rename.Symbol}: its declaration was not found again after earlier renames"); continue; }
            var renamed = await Renamer.RenameSymbolAsync(solution, symbol, Options, rename.NewName);
            await Follow(solution, renamed, positions, i + 1);
            solution = renamed;
        }
        return (solution, lost);
    }

    static async Task<ISymbol?> DeclaredAt(Solution solution, DocumentId id, int position, string name)
    {
        var document = solution.GetDocument(id)!;
        var root = (await document.GetSyntaxRootAsync())!;
        var model = (await document.GetSemanticModelAsync())!;
        var token = root.FindToken(position);
        if (token.ValueText != name) return null;
        foreach (var node in token.Parent!.AncestorsAndSelf())
        {
            var symbol = model.GetDeclaredSymbol(node);
            if (symbol == null) continue;
            if (symbol.Name != name) return null;
            return symbol is IParameterSymbol parameter && RecordProperty(parameter) is { } property ? property : symbol;
        }
        return null;
    }

    static IPropertySymbol? RecordProperty(IParameterSymbol parameter) =>
        parameter.ContainingSymbol is IMethodSymbol { MethodKind: MethodKind.Constructor, ContainingType.IsRecord: true } ctor
            ? ctor.ContainingType.GetMembers(parameter.Name).OfType<IPropertySymbol>().FirstOrDefault(p => p.Locations.SequenceEqual(parameter.Locations))
            : null;

    /// <summary>Moves the waiting declarations' positions past the text each changed document gained or lost.</summary>
    static async Task Follow(Solution before, Solution after, (DocumentId Document, int Position)[] positions, int from)
    {
        foreach (var id in after.GetChanges(before).GetProjectChanges().SelectMany(p => p.GetChangedDocuments()))
        {
            var changes = (await after.GetDocument(id)!.GetTextChangesAsync(before.GetDocument(id)!)).OrderBy(c => c.Span.Start).ToList();
            for (var i = from; i < positions.Length; i++)
                if (positions[i].Document == id) positions[i].Position = Moved(positions[i].Position, changes);
        }
    }

    static int Moved(int position, IReadOnlyList<TextChange> changes)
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
