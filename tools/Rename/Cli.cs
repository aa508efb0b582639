/*
 * Runs one of two commands and turns its outcome into an exit code. Both load the solution through
 * SolutionLoader and resolve relative paths against the solution's folder. The figures command
 * only counts and prints, while rename plans, reports and, with --apply, changes the tree in
 * memory before writing it out in one go.
 */
using System.Diagnostics;
using Varnholt.Rename.Applying;
using Varnholt.Rename.Figures;
using Varnholt.Rename.Json;
using Varnholt.Rename.Loading;
using Varnholt.Rename.Planning;

namespace Varnholt.Rename;

/// <summary>The command line: rename (a dry run unless --apply) and figures.</summary>
static class Cli
{
    const string Usage = """
        usage: rename [--apply] [--solution FILE] [--under PATH]...   list (or make) the renames to C# naming
               figures [--solution FILE] [--game DIR]               count singletons, public mutable fields, folder cycles, snake_case members
        """;

    /// <summary>
    /// Returns 2 for arguments that do not parse and 1 for an InvalidOperationException, which is
    /// shown as a one-line message. Other exceptions pass through to the caller.
    /// </summary>
    public static async Task<int> RunAsync(string[] args)
    {
        var options = Options.Parse(args);
        if (options == null) { Console.Error.WriteLine(Usage); return 2; }
        try
        {
            return options.Command == "figures" ? await figuresAsync(options) : await renameAsync(options);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"rename: {e.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Nothing is changed before the Apply test, so a dry run ends with 0 after the report.
    /// </summary>
    static async Task<int> renameAsync(Options options)
    {
        var clock = Stopwatch.StartNew();
        var (workspace, solution) = await SolutionLoader.OpenAsync(options.Solution);
        using var _ = workspace;
        var root = Path.GetDirectoryName(Path.GetFullPath(options.Solution))!;
        var scope = options.Under.Select(u => Path.GetFullPath(u, root)).ToList();
        // Files outside the tree (a package's generated entry point) are never ours.
        bool inScope(string path) => path.StartsWith(root + Path.DirectorySeparatorChar) && (scope.Count == 0 || scope.Any(s => path.StartsWith(s)));
        var loaded = clock.Elapsed;
        var plan = await RenamePlanner.PlanAsync(solution, inScope);
        PlanReport.Print(plan, root, Console.Out);
        Console.WriteLine($"loaded in {loaded.TotalSeconds:F1} s, planned in {(clock.Elapsed - loaded).TotalSeconds:F1} s");
        if (!options.Apply) return 0;

        var renaming = clock.Elapsed;
        // Stored names are fixed first; the plan is made again on that tree, where those members now carry them.
        solution = await StoredNameKeeper.KeepAsync(solution, plan.Renames);
        // Positions and symbols in the first plan belong to the tree before KeepAsync, so
        // ApplyAsync must get a plan made from the new one.
        plan = await RenamePlanner.PlanAsync(solution, inScope);
        // Progress goes to the error stream, every hundredth rename, which keeps it out of the
        // report on standard output.
        var (renamed, refused) = await RenameApplier.ApplyAsync(solution, plan.Renames,
            i => { if (i % 100 == 0) Console.Error.WriteLine($"rename: {i} of {plan.Renames.Count}, {clock.Elapsed.TotalSeconds:F0} s"); });
        Console.WriteLine($"taken back: {refused.Count}");
        foreach (var r in refused) Console.WriteLine($"  {r.Kind} {r.Symbol} (would be {r.NewName}): {r.Reason}");
        // Errors are gathered before the write but do not stop it: the files are still written,
        // the first 50 errors are listed and the exit code becomes 1.
        var errors = await SolutionLoader.ErrorsAsync(renamed);
        if (!workspace.TryApplyChanges(renamed)) throw new InvalidOperationException("the renamed files could not be written");
        Console.WriteLine($"renamed {plan.Renames.Count - refused.Count} in {(clock.Elapsed - renaming).TotalSeconds:F1} s; {errors.Count} compile errors after it");
        foreach (var error in errors.Take(50)) Console.WriteLine($"  {error}");
        return errors.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Returns 0 whenever the count completes, whatever the figures show; cycles do not make it
    /// fail.
    /// </summary>
    static async Task<int> figuresAsync(Options options)
    {
        var (workspace, solution) = await SolutionLoader.OpenAsync(options.Solution);
        using var _ = workspace;
        var root = Path.GetDirectoryName(Path.GetFullPath(options.Solution))!;
        var figures = await CodeFigures.CountAsync(solution, Path.GetFullPath(options.Game, root));
        figures.Print(Console.Out);
        return 0;
    }
}
