/*
 * Holds the state from which a rename plan is settled. A caller first fills it through Plan,
 * Cascade and Skip, then calls Resolve, which removes clashing renames and puts the rest in an
 * order that can be carried out. Clashes are judged by the names members will end up with,
 * ordering by the names they have now. Each rename dropped on the way moves from planned to
 * skipped, so Skipped is complete only after Resolve.
 */
using Microsoft.CodeAnalysis;

namespace Varnholt.Rename.Planning;

/// <summary>
/// The planner's working set: candidate renames, those left alone, and the members renamed along with
/// the member they override or implement. <see cref="Resolve"/> drops the renames that would clash, until
/// none does, and orders the rest so that a name is freed before another member takes it.
/// </summary>
sealed class PlanWork(IReadOnlyList<Declaration> all, TypeFamily family)
{
    /// <summary>
    /// Keyed by symbol, so planning the same symbol again replaces its earlier entry. Members that
    /// only follow a root are in cascaded instead.
    /// </summary>
    readonly Dictionary<ISymbol, (Declaration declaration, string target, string? keep)> planned = new(SymbolEqualityComparer.Default);
    readonly Dictionary<ISymbol, ISymbol> cascaded = new(SymbolEqualityComparer.Default);
    readonly Dictionary<SyntaxNode, List<Declaration>> scopes = all.Where(d => d.Scope != null).GroupBy(d => d.Scope!).ToDictionary(g => g.Key, g => g.ToList());
    readonly List<SkippedRename> skipped = [];

    public IReadOnlyList<SkippedRename> Skipped => skipped;

    public void Plan(Declaration declaration, string target, string? keep) => planned[declaration.Symbol] = (declaration, target, keep);

    /// <summary>
    /// The root must be the first declaration of the chain, as NamingRule.Root finds it: rootOf
    /// makes a single lookup and does not follow from link to link.
    /// </summary>
    public void Cascade(ISymbol member, ISymbol root) => cascaded[member] = root;

    public void Skip(Declaration declaration, string target, string reason) =>
        skipped.Add(new(Kind(declaration.Symbol), Display(declaration.Symbol), declaration.Symbol.Name, target, declaration.Path, declaration.Line, reason));

    /// <summary>
    /// The clash loop ends because each round removes at least one rename. Each round's clashes are
    /// listed in full before any is dropped, so two members that want the same name both go.
    /// </summary>
    public List<PlannedRename> Resolve(Func<Declaration, DocumentId> documentOf)
    {
        // Leaving one rename out keeps its old name, which another may have meant to take: check again.
        while (planned.Values.Select(p => (p, clash: clash(p.declaration, p.target))).Where(x => x.clash != null).ToList() is { Count: > 0 } clashes)
            foreach (var (p, clash) in clashes) drop(p.declaration, p.target, clash!);
        var ordered = new List<PlannedRename>();
        var waiting = planned.Keys.ToHashSet(SymbolEqualityComparer.Default);
        while (waiting.Count > 0)
        {
            // With a -> b and b -> c, a has to wait because b still holds its name; b is ready,
            // goes first, and a follows in the next round.
            var ready = waiting.Where(s => !holders(s).Any(waiting.Contains)).ToList();
            if (ready.Count == 0)
            {
                // Nothing is ready, so the names left wait on each other in a ring, or wait behind
                // one. All of them are dropped, since none can be freed first.
                foreach (var s in waiting) drop(planned[s].declaration, planned[s].target, "its new name is another's old name and that one wants this one's (a swap)");
                break;
            }
            // A set promises no order; sorting by file and position makes the plan come out the
            // same on each run.
            foreach (var s in ready.OrderBy(s => planned[s].declaration.Path).ThenBy(s => planned[s].declaration.Location.SourceSpan.Start))
            {
                var (d, target, keep) = planned[s];
                ordered.Add(new(Kind(s), Display(s), s.Name, target, d.Path, d.Line, documentOf(d), d.Location.SourceSpan.Start, keep));
                waiting.Remove(s);
            }
        }
        return ordered;
    }

    void drop(Declaration declaration, string target, string reason)
    {
        planned.Remove(declaration.Symbol);
        Skip(declaration, target, reason);
    }

    /// <summary>What the rename of a declaration to a name would clash with, or null.</summary>
    string? clash(Declaration declaration, string target)
    {
        var symbol = declaration.Symbol;
        if (declaration.Scope != null)
        {
            if (target == "value" && DeclarationFinder.IsInSetter(declaration.Scope, declaration.Location)) return "'value' is a setter's own parameter";
            // Declarations that share today's name, such as an i in each of two loops, are no
            // rivals: they get along now and are renamed alike.
            var other = scopes[declaration.Scope].FirstOrDefault(o => !same(o.Symbol, symbol) && o.Symbol.Name != symbol.Name && final(o.Symbol) == target);
            return other != null ? $"{Kind(other.Symbol)} '{other.Symbol.Name}' in the same member ends up with that name" : null;
        }
        var type = symbol.ContainingType;
        if (type.TypeKind != TypeKind.Enum && target == type.Name) return "a member cannot be named like its type";
        // The members renamed with this one (its overrides and implementations) must fit in their types too.
        var rival = chain(symbol).SelectMany(rivals).FirstOrDefault(r => final(r) == target);
        return rival != null ? $"{Kind(rival)} {Display(rival)} ends up with that name" : null;
    }

    /// <summary>
    /// The root itself comes first, then the members recorded as following it.
    /// </summary>
    IEnumerable<ISymbol> chain(ISymbol root) => cascaded.Where(c => same(c.Value, root)).Select(c => c.Key).Prepend(root);

    IEnumerable<ISymbol> rivals(ISymbol symbol)
    {
        var members = symbol.ContainingType.TypeKind == TypeKind.Enum ? symbol.ContainingType.GetMembers().ToList() : family.RivalsOf(symbol.ContainingType);
        var root = rootOf(symbol);
        // Members with the same root change name together, so they cannot clash with each other,
        // and overloads may share a name.
        return members.Where(m => !same(m, symbol) && !same(rootOf(m), root) && !overloads(m, symbol));
    }

    /// <summary>The members that hold today the name this rename wants, and will give it up first.</summary>
    IEnumerable<ISymbol> holders(ISymbol symbol)
    {
        var target = planned[symbol].target;
        var declaration = planned[symbol].declaration;
        var near = declaration.Scope != null ? scopes[declaration.Scope].Select(d => d.Symbol) : rivals(symbol);
        // Looks at current names, where clash looks at final ones: a holder about to be renamed is
        // no clash but does decide the order.
        return near.Where(o => o.Name == target && planned.ContainsKey(o.OriginalDefinition));
    }

    /// <summary>
    /// Get_Item(int) may become GetItem beside GetItem(string), but not beside another
    /// GetItem(int).
    /// </summary>
    static bool overloads(ISymbol a, ISymbol b) => a is IMethodSymbol ma && b is IMethodSymbol mb
        && !ma.Parameters.Select(p => p.Type).SequenceEqual(mb.Parameters.Select(p => p.Type), SymbolEqualityComparer.Default);

    ISymbol rootOf(ISymbol symbol) => cascaded.GetValueOrDefault(symbol.OriginalDefinition) ?? symbol.OriginalDefinition;

    /// <summary>
    /// A cascaded member has no entry of its own and takes its root's target; if the root's rename
    /// is dropped, both fall back to the root's present name.
    /// </summary>
    string final(ISymbol symbol)
    {
        var root = rootOf(symbol);
        return planned.TryGetValue(root, out var p) ? p.target : root.Name;
    }

    /// <summary>
    /// Comparing original definitions makes a member of a constructed generic type equal to the one
    /// in its declaration.
    /// </summary>
    static bool same(ISymbol a, ISymbol b) => SymbolEqualityComparer.Default.Equals(a.OriginalDefinition, b.OriginalDefinition);

    /// <summary>
    /// The order of cases matters: enum members are fields too, and local functions are methods, so
    /// the narrower pattern has to come first.
    /// </summary>
    public static string Kind(ISymbol symbol) => symbol switch
    {
        IFieldSymbol { ContainingType.TypeKind: TypeKind.Enum } => "enum member",
        IFieldSymbol => "field",
        IPropertySymbol => "property",
        IEventSymbol => "event",
        IMethodSymbol { MethodKind: MethodKind.LocalFunction } => "local function",
        IMethodSymbol => "method",
        IParameterSymbol => "parameter",
        ILocalSymbol => "local",
        IRangeVariableSymbol => "range variable",
        INamedTypeSymbol => "type",
        _ => symbol.Kind.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// A local or parameter is shown after the member that contains it, since its bare name would
    /// not tell where it belongs.
    /// </summary>
    public static string Display(ISymbol symbol) => DeclarationFinder.IsMember(symbol) || symbol is INamedTypeSymbol
        ? symbol.ToDisplayString(SymbolDisplayFormat.CSharpShortErrorMessageFormat)
        : $"{symbol.ContainingSymbol.ToDisplayString(SymbolDisplayFormat.CSharpShortErrorMessageFormat)}: {symbol.Name}";
}
