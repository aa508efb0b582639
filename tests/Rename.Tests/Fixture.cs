/*
 * Holds source texts as a Roslyn solution and takes them through planning, name keeping and
 * renaming, so tests can look at the text, the diagnostics or the running code. Solutions are
 * immutable, so each step replaces the Solution property, and later calls read the newest one.
 * RenameAsync has to run before Refused or the renamed text means anything.
 */
using System.Reflection;
using System.Runtime.Loader;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Varnholt.Rename.Applying;
using Varnholt.Rename.Json;
using Varnholt.Rename.Planning;

namespace Varnholt.Rename.Tests;

/// <summary>
/// A one-project solution in memory, built from source texts, renamed as the command does it: stored
/// names kept first, then planned again and renamed. Compiles the result, and can load it to run it.
/// </summary>
sealed class Fixture
{
    /// <summary>
    /// The runtime lists the assemblies it was started with as paths in one string. Referencing
    /// them all lets fixtures use the framework without naming assemblies.
    /// </summary>
    static readonly MetadataReference[] framework = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
        .Split(Path.PathSeparator).Select(p => (MetadataReference)MetadataReference.CreateFromFile(p)).ToArray();

    public Solution Solution { get; private set; }
    public RenamePlan Plan { get; private set; } = null!;
    /// <summary>Renames the compiler refused after they were made, taken back.</summary>
    public List<SkippedRename> Refused { get; private set; } = [];

    public Fixture(params string[] files)
    {
        var workspace = new AdhocWorkspace();
        var project = workspace.AddProject(ProjectInfo.Create(ProjectId.CreateNewId(), VersionStamp.Default, "Fixture", "Fixture", LanguageNames.CSharp,
            compilationOptions: new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable),
            parseOptions: new CSharpParseOptions(LanguageVersion.Latest), metadataReferences: framework));
        Solution = project.Solution;
        for (var i = 0; i < files.Length; i++)
            Solution = Solution.AddDocument(DocumentId.CreateNewId(project.Id), $"F{i}.cs", files[i], filePath: $"/fixture/F{i}.cs");
    }

    public async Task<RenamePlan> PlanAsync() => Plan = await RenamePlanner.PlanAsync(Solution, _ => true);

    public async Task<Fixture> RenameAsync()
    {
        var first = await PlanAsync();
        // Keeping stored names edits the source, so the first plan's symbols belong to an outdated
        // solution. That is why the next line plans again before applying.
        Solution = await StoredNameKeeper.KeepAsync(Solution, first.Renames);
        (Solution, Refused) = await RenameApplier.ApplyAsync(Solution, (await PlanAsync()).Renames);
        // PlanAsync has just overwritten Plan with the second plan. Tests ask about the plan made
        // from the untouched source.
        Plan = first;
        return this;
    }

    public async Task<string> TextAsync(int file = 0) =>
        (await Solution.Projects.Single().Documents.Single(d => d.Name == $"F{file}.cs").GetTextAsync()).ToString();

    public async Task<Compilation> CompileAsync()
    {
        var compilation = (await Solution.Projects.Single().GetCompilationAsync())!;
        // Only errors fail; warnings are let through.
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Select(d => d.ToString()));
        return compilation;
    }

    public async Task<Assembly> LoadAsync()
    {
        using var image = new MemoryStream();
        var emitted = (await CompileAsync()).Emit(image);
        Assert.True(emitted.Success);
        // Emit leaves the stream at its end, and loading reads from the current position.
        image.Position = 0;
        return new AssemblyLoadContext(null, isCollectible: true).LoadFromStream(image);
    }

    /// <summary>
    /// Single throws unless exactly one skipped or refused rename has this old name, so a lookup
    /// also asserts that.
    /// </summary>
    public SkippedRename Skipped(string oldName) => Plan.Skipped.Concat(Refused).Single(s => s.OldName == oldName);
}
