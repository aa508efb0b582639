/*
 * Writes a finished plan as plain text to the writer it is given and leaves the plan as it is.
 * Counts come first, so that the long lists after them can be read with the totals in mind; paths
 * are shown relative to the given root.
 */
namespace Varnholt.Rename.Planning;

/// <summary>The plan as a person reads it: totals first, then each rename, each member left alone and each text use.</summary>
public static class PlanReport
{
    public static void Print(RenamePlan plan, string root, TextWriter output)
    {
        string at(string path, int line) => $"{Path.GetRelativePath(root, path)}:{line}";
        output.WriteLine($"{plan.Renames.Count} renames, {plan.Skipped.Count} left alone, {plan.Renames.Count(r => r.KeepStoredName != null)} keep a stored name");
        foreach (var group in plan.Renames.GroupBy(r => r.Kind).OrderBy(g => g.Key)) output.WriteLine($"  {group.Key}: {group.Count()}");
        output.WriteLine("left alone, by reason:");
        // Grouping goes by the shortened reason, so "named by" two different library types counts
        // as one line; the full reason is printed further down.
        foreach (var group in plan.Skipped.GroupBy(s => reason(s.Reason)).OrderByDescending(g => g.Count())) output.WriteLine($"  {group.Count(),5}  {group.Key}");
        output.WriteLine("renames:");
        foreach (var r in plan.Renames)
            output.WriteLine($"  {r.Kind} {r.Symbol} -> {r.NewName}{(r.KeepStoredName != null ? $"  [JsonPropertyName(\"{r.KeepStoredName}\")]" : "")}  {at(r.Path, r.Line)}");
        output.WriteLine("left alone:");
        foreach (var s in plan.Skipped) output.WriteLine($"  {s.Kind} {s.Symbol} (would be {s.NewName}): {s.Reason}  {at(s.Path, s.Line)}");
        output.WriteLine("names read as text (check what these write):");
        // Roslyn counts lines from zero, hence the + 1 here. The renames and skipped entries above
        // carry a Line that already counts from one.
        foreach (var use in plan.TextUses)
            output.WriteLine($"  {use.What}{(use.Named != null ? $" {use.Named.Name}" : "")}{(use.Literal != null ? $" \"{use.Literal}\"" : "")}  {at(use.Location.GetLineSpan().Path, use.Location.GetLineSpan().StartLinePosition.Line + 1)}");
    }

    /// <summary>A reason without the names and places in it, to count like reasons together.</summary>
    static string reason(string reason) => reason.Split(':')[0] is var head && head.Contains(" ends up with that name") ? "another name ends up with that name" : head.StartsWith("named by ") ? "named by a library type" : head;
}
