using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.MSBuild;

namespace Varnholt.Rename.Loading;

/// <summary>
/// Opens a solution (.sln or .slnx) through MSBuild, as the build sees it. A project that does not
/// compile as it stands is refused: a rename on a tree that does not build could not be checked.
/// </summary>
static class SolutionLoader
{
    public static async Task<(MSBuildWorkspace workspace, Solution solution)> OpenAsync(string path)
    {
        var workspace = MSBuildWorkspace.Create();
        var solution = await workspace.OpenSolutionAsync(path);
        foreach (var failure in workspace.Diagnostics.Where(d => d.Kind == WorkspaceDiagnosticKind.Failure))
            Console.Error.WriteLine($"rename: {failure.Message}");
        var errors = await ErrorsAsync(solution);
        if (errors.Count > 0)
            throw new InvalidOperationException($"the solution does not compile as it stands (run dotnet restore?):{Environment.NewLine}{string.Join(Environment.NewLine, errors.Take(10))}");
        return (workspace, solution);
    }

    public static async Task<List<string>> ErrorsAsync(Solution solution)
    {
        var errors = new List<string>();
        foreach (var project in solution.Projects)
        {
            var compilation = await project.GetCompilationAsync();
            errors.AddRange(compilation!.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Select(d => $"{project.Name}: {d}"));
        }
        return errors;
    }
}
