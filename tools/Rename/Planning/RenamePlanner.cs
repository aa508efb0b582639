using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Varnholt.Rename.Json;
using Varnholt.Rename.Naming;
using Varnholt.Rename.Text;

namespace Varnholt.Rename.Planning;

/// <summary>
/// Works out which declarations break the naming rule, what each should be called, and which of those
/// renames are safe: a new name another member of the type (or its bases and derived types) ends up with,
/// a member named like its type, a local named like another local of the same member, a reserved word,
/// a name read as text elsewhere: all are left alone and reported, never forced.
/// </summary>
public static class RenamePlanner
{
    public static async Task<RenamePlan> PlanAsync(Solution solution, Func<string, bool> inScope)
    {
        var documents = solution.Projects.SelectMany(p => p.Documents).Where(d => d.FilePath is { } path && !isGenerated(path)).ToList();
        var declarations = new Dictionary<ISymbol, Declaration>(SymbolEqualityComparer.Default);
        var types = new List<INamedTypeSymbol>();
        var written = new HashSet<(string, int)>();
        foreach (var document in documents)
        {
            var model = (await document.GetSemanticModelAsync())!;
            var root = (await document.GetSyntaxRootAsync())!;
            // A file compiled into two projects declares its names twice; one rename covers both.
            foreach (var found in DeclarationFinder.In(model, root))
                if (written.Add((found.Path, found.Location.SourceSpan.Start)))
                    declarations.TryAdd(canonical(found.Symbol), found with { Symbol = canonical(found.Symbol) });
            types.AddRange(root.DescendantNodes().OfType<BaseTypeDeclarationSyntax>().Select(t => model.GetDeclaredSymbol(t)).OfType<INamedTypeSymbol>());
        }
        var textUses = await TextUseScanner.ScanAsync(documents);
        var serialized = await SerializedMembers.FindAsync(solution);
        var work = new PlanWork(declarations.Values.ToList(), new TypeFamily(types));

        foreach (var declaration in declarations.Values)
        {
            var symbol = declaration.Symbol;
            var target = NamingRule.Target(symbol);
            if (!NamingRule.HasOwnName(symbol) || target == symbol.Name || !inScope(declaration.Path)) continue;
            var root = NamingRule.Root(symbol);
            if (NamingRule.FixedBecause(symbol) is { } fixedBecause) { work.Skip(declaration, target, fixedBecause); continue; }
            if (root != null) { work.Cascade(symbol, root); continue; }
            if (NameStyle.IsReservedWord(target)) { work.Skip(declaration, target, $"'{target}' is a reserved word"); continue; }
            if (readAsText(symbol, textUses) is { } read) { work.Skip(declaration, target, read); continue; }
            string? keep = null;
            if (serialized.TryGetValue(symbol, out var policy) && SerializedMembers.FixedName(symbol) == null)
            {
                var stored = policy?.ConvertName(symbol.Name) ?? symbol.Name;
                keep = stored != (policy?.ConvertName(target) ?? target) ? stored : null;
                if (keep != null && sharesDeclaration(symbol)) { work.Skip(declaration, target, "stored in a file, and declared with other fields in one statement"); continue; }
            }
            work.Plan(declaration, target, keep);
        }
        var renames = work.Resolve(d => solution.GetDocument(d.Location.SourceTree)!.Id);
        return new RenamePlan(renames, work.Skipped, textUses);
    }

    static bool isGenerated(string path) => path.Contains($"{System.IO.Path.DirectorySeparatorChar}obj{System.IO.Path.DirectorySeparatorChar}")
        || path.EndsWith(".g.cs") || path.EndsWith(".Designer.cs");

    static ISymbol canonical(ISymbol symbol) => symbol is IMethodSymbol { PartialDefinitionPart: { } definition } ? definition : symbol.OriginalDefinition;

    /// <summary>Why a member's old name must stay because text elsewhere spells it, or null.</summary>
    static string? readAsText(ISymbol symbol, IReadOnlyList<TextUse> uses)
    {
        var enumText = symbol is IFieldSymbol { ContainingType.TypeKind: TypeKind.Enum } member
            ? uses.FirstOrDefault(u => u.What != "nameof" && SymbolEqualityComparer.Default.Equals(u.Named, member.ContainingType)) : null;
        if (enumText != null) return $"its enum's names are text: {enumText}";
        // A reflection call on typeof(T) reaches only T's members; on an object of unknown type, any type's.
        var reflected = uses.FirstOrDefault(u => u.Literal == symbol.Name && u.What.StartsWith("reflection")
            && (u.Named == null || SymbolEqualityComparer.Default.Equals(u.Named, symbol.ContainingType)));
        return reflected != null ? $"named by a string: {reflected}" : null;
    }

    static bool sharesDeclaration(ISymbol symbol) => symbol is IFieldSymbol
        && symbol.DeclaringSyntaxReferences.FirstOrDefault()?.GetSyntax() is VariableDeclaratorSyntax { Parent: VariableDeclarationSyntax { Variables.Count: > 1 } };
}
