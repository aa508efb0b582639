using Microsoft.CodeAnalysis;

namespace Varnholt.Rename.Applying;

/// <summary>
/// Whether a rename made the compiler report something new in the files it changed: an error, or a
/// warning (the build treats warnings as errors) of a kind the file did not have before.
/// </summary>
static class CompilerCheck
{
    public static async Task<string?> NewProblemAsync(Solution before, Solution after)
    {
        foreach (var id in RenameApplier.ChangedDocuments(before, after))
        {
            var now = await problemsAsync(after.GetDocument(id)!);
            if (now.Count == 0) continue;
            var then = (await problemsAsync(before.GetDocument(id)!)).GroupBy(d => d.Id).ToDictionary(g => g.Key, g => g.Count());
            var fresh = now.GroupBy(d => d.Id).FirstOrDefault(g => g.Count() > then.GetValueOrDefault(g.Key));
            if (fresh != null) return fresh.First().ToString();
        }
        return null;
    }

    static async Task<List<Diagnostic>> problemsAsync(Document document) =>
        (await document.GetSemanticModelAsync())!.GetDiagnostics()
            .Where(d => d.Severity == DiagnosticSeverity.Error || d.Severity == DiagnosticSeverity.Warning && !d.IsSuppressed).ToList();
}
