/*
 * Measures one folder of a loaded solution and prints the result. CountAsync walks every syntax
 * node of the chosen documents once, collecting declared members and tallying uses that cross
 * top-level folders, then reduces the members to counts. The record keeps only those totals and
 * the dependency table, from which MutualPairs and Cycles are worked out on demand when Print asks
 * for them.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Varnholt.Rename.Naming;
using Varnholt.Rename.Planning;

namespace Varnholt.Rename.Figures;

/// <summary>
/// The shape figures of one folder of code: static `instance` singletons, public mutable fields, member
/// names in snake_case, and which of its top-level folders depend on each other (a symbol used in one
/// folder and declared in another), with the cycles among them.
/// </summary>
public sealed record CodeFigures(int Files, int Singletons, int PublicMutableFields, int SnakeCaseMembers, int SnakeCaseNames,
    IReadOnlyDictionary<(string from, string to), int> Dependencies)
{
    public static async Task<CodeFigures> CountAsync(Solution solution, string folder)
    {
        // Ending the folder in exactly one separator keeps a sibling out of the prefix tests:
        // "Game/" does not match "GameTools/Card.cs".
        folder = Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar;
        var documents = solution.Projects.SelectMany(p => p.Documents)
            .Where(d => d.FilePath?.StartsWith(folder) == true && !d.FilePath.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")).ToList();
        // Names the first path segment below the folder, so Play/Cards/Hand.cs gives "Play" and a
        // file directly in the folder gives "(root)". Locations outside the folder or in a
        // referenced library give null.
        string? folderOf(Location location) => location.SourceTree?.FilePath is { } path && path.StartsWith(folder)
            ? Path.GetRelativePath(folder, path).Split(Path.DirectorySeparatorChar) is { Length: > 1 } parts ? parts[0] : "(root)" : null;

        // Compared as symbols, so a member met through more than one declaration, such as a
        // partial type, counts once.
        var members = new HashSet<ISymbol>(SymbolEqualityComparer.Default);
        var dependencies = new Dictionary<(string, string), int>();
        foreach (var document in documents)
        {
            var model = (await document.GetSemanticModelAsync())!;
            var root = (await document.GetSyntaxRootAsync())!;
            var here = folderOf(root.GetLocation())!;
            foreach (var node in root.DescendantNodes())
            {
                // A field declaration has no symbol of its own; its declarators do, so "int a, b;"
                // adds two members. Declarators of locals get this far too, which is why IsMember
                // has the last word.
                if (node is MemberDeclarationSyntax or VariableDeclaratorSyntax && model.GetDeclaredSymbol(node) is { } declared && DeclarationFinder.IsMember(declared))
                    members.Add(declared);
                if (node is not SimpleNameSyntax name || model.GetSymbolInfo(name).Symbol is not { } used) continue;
                // A type stands for itself and a member for the type that holds it. Namespaces
                // have no containing type and drop out here.
                var declaring = used as INamedTypeSymbol ?? used.ContainingType;
                // Uses are counted per name, not per file: Card.Draw() written in Play, with Card
                // declared in Table, adds 2 to (Play, Table).
                if (declaring?.Locations.Select(folderOf).FirstOrDefault(f => f != null) is { } there && there != here)
                    dependencies[(here, there)] = dependencies.GetValueOrDefault((here, there)) + 1;
            }
        }
        // Three types that each declare max_hp give three members but one distinct name.
        var snake = members.Where(m => NameStyle.IsSnakeCase(m.Name)).ToList();
        return new CodeFigures(documents.Count, members.Count(isSingleton), members.Count(isPublicMutableField), snake.Count,
            snake.Select(m => m.Name).Distinct().Count(), dependencies);
    }

    /// <summary>A static field or property called instance that holds the type's own object.</summary>
    static bool isSingleton(ISymbol member) => member.IsStatic && member.Name is "instance" or "Instance"
        && SymbolEqualityComparer.Default.Equals(unwrapped(member is IFieldSymbol f ? f.Type : (member as IPropertySymbol)?.Type), member.ContainingType);

    /// <summary>
    /// Lets a field declared as "Table? instance" match Table. A member that is neither field nor
    /// property arrives as null and matches nothing.
    /// </summary>
    static ITypeSymbol? unwrapped(ITypeSymbol? type) => type?.WithNullableAnnotation(NullableAnnotation.NotAnnotated);

    /// <summary>
    /// Looks at the field's own accessibility, so a public field inside an internal type counts as
    /// well.
    /// </summary>
    static bool isPublicMutableField(ISymbol member) => member is IFieldSymbol { DeclaredAccessibility: Accessibility.Public, IsConst: false, IsReadOnly: false }
        && member.ContainingType.TypeKind != TypeKind.Enum;

    /// <summary>Folder pairs that use each other, each pair once.</summary>
    public IEnumerable<(string a, string b)> MutualPairs() => Dependencies.Keys
        .Where(k => string.CompareOrdinal(k.from, k.to) < 0 && Dependencies.ContainsKey((k.to, k.from))).OrderBy(k => k.from).ThenBy(k => k.to);

    /// <summary>The groups of folders that reach each other through their dependencies (strongly connected, more than one).</summary>
    public IEnumerable<IReadOnlyList<string>> Cycles() => FolderGraph.StronglyConnected(Dependencies.Keys).Where(g => g.Count > 1);

    /// <summary>
    /// Pairs and cycles can differ: A to B, B to C and C to A make no mutual pair, yet form one
    /// cycle. Sorting the dependencies keeps the listing's order independent of the order of the
    /// walk.
    /// </summary>
    public void Print(TextWriter output)
    {
        output.WriteLine($"files: {Files}");
        output.WriteLine($"static instance singletons: {Singletons}");
        output.WriteLine($"public mutable fields: {PublicMutableFields}");
        output.WriteLine($"snake_case member names: {SnakeCaseMembers} members, {SnakeCaseNames} distinct names");
        var pairs = MutualPairs().ToList();
        output.WriteLine($"folder pairs that use each other: {pairs.Count}");
        foreach (var (a, b) in pairs) output.WriteLine($"  {a} <-> {b}  ({Dependencies[(a, b)]} uses one way, {Dependencies[(b, a)]} the other)");
        foreach (var cycle in Cycles()) output.WriteLine($"folders in one cycle: {string.Join(", ", cycle)}");
        output.WriteLine("folder dependencies (uses):");
        foreach (var ((from, to), count) in Dependencies.OrderBy(d => d.Key.from).ThenBy(d => d.Key.to)) output.WriteLine($"  {from} -> {to}: {count}");
    }
}
