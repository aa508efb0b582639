/*
 * Searches the syntax trees of a solution for the types that JSON serialization starts from, then
 * follows each through the types it holds. FindAsync drives this: roots yields a type with its
 * options, and walk records the members isStored accepts and recurses into their types. One found
 * dictionary and one seen set go through the whole search, so results from different documents
 * merge and a type met again under the same policy is not walked twice. FixedName stands apart: it
 * reads one member's attribute and needs no search first.
 */
using System.Text.Json;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Varnholt.Rename.Json;

/// <summary>
/// The members System.Text.Json reads and writes by name: those of every type a JsonSerializerContext
/// lists (and of the types they hold), and of the types passed to JsonSerializer's generic methods. Each
/// comes with the naming policy its stored name goes through (null: the member's name as written).
/// </summary>
static class SerializedMembers
{
    /// <summary>
    /// A null value still means the member is stored, so a caller has to test for the key, not the
    /// value. A member reached under two policies keeps the one recorded last.
    /// </summary>
    public static async Task<Dictionary<ISymbol, JsonNamingPolicy?>> FindAsync(Solution solution)
    {
        var found = new Dictionary<ISymbol, JsonNamingPolicy?>(SymbolEqualityComparer.Default);
        var seen = new HashSet<(ITypeSymbol, JsonNamingPolicy?)>();
        foreach (var document in solution.Projects.SelectMany(p => p.Documents))
        {
            var model = await document.GetSemanticModelAsync();
            var root = await document.GetSyntaxRootAsync();
            if (model == null || root == null) continue;
            foreach (var (type, options) in roots(model, root))
                walk(type, options, found, seen);
        }
        return found;
    }

    /// <summary>
    /// Inside this class the name hides Varnholt.Rename.Options, the command line's record.
    /// </summary>
    sealed record Options(JsonNamingPolicy? Policy, bool IncludeFields);

    static IEnumerable<(ITypeSymbol, Options)> roots(SemanticModel model, SyntaxNode root)
    {
        foreach (var node in root.DescendantNodes())
        {
            // A partial class with attributes on several declarations comes up once for each of
            // them; the seen set in walk absorbs the repeats.
            if (node is ClassDeclarationSyntax { AttributeLists.Count: > 0 } declaration && model.GetDeclaredSymbol(declaration) is INamedTypeSymbol context)
            {
                var options = contextOptions(context);
                foreach (var listed in context.GetAttributes().Where(a => a.AttributeClass?.Name == "JsonSerializableAttribute"))
                    if (listed.ConstructorArguments.FirstOrDefault().Value is ITypeSymbol type)
                        yield return (type, options);
            }
            else if (node is InvocationExpressionSyntax call && call.Expression.ToString().Contains("JsonSerializer")
                     && model.GetSymbolInfo(call).Symbol is IMethodSymbol { ContainingType.Name: "JsonSerializer", TypeArguments.Length: 1 } generic)
                yield return (generic.TypeArguments[0], new Options(null, false));
        }
    }

    static Options contextOptions(INamedTypeSymbol context)
    {
        var options = context.GetAttributes().FirstOrDefault(a => a.AttributeClass?.Name == "JsonSourceGenerationOptionsAttribute");
        // Roslyn gives an enum argument as its underlying integer, so PropertyNamingPolicy =
        // SnakeCaseLower arrives as 2 and goes through policyFor. With no options attribute the
        // dictionary is empty, which leaves a null policy and fields excluded.
        var named = options?.NamedArguments.ToDictionary(a => a.Key, a => a.Value.Value) ?? [];
        var policy = named.GetValueOrDefault("PropertyNamingPolicy") is int known ? policyFor(known) : null;
        return new Options(policy, named.GetValueOrDefault("IncludeFields") is true);
    }

    /// <summary>The values of JsonKnownNamingPolicy, in its order.</summary>
    static JsonNamingPolicy? policyFor(int known) => known switch
    {
        1 => JsonNamingPolicy.CamelCase,
        2 => JsonNamingPolicy.SnakeCaseLower,
        3 => JsonNamingPolicy.SnakeCaseUpper,
        4 => JsonNamingPolicy.KebabCaseLower,
        5 => JsonNamingPolicy.KebabCaseUpper,
        _ => null,
    };

    static void walk(ITypeSymbol type, Options options, Dictionary<ISymbol, JsonNamingPolicy?> found, HashSet<(ITypeSymbol, JsonNamingPolicy?)> seen)
    {
        // The pair is added before any recursion, which is what ends cycles: a Node with a
        // property of type Node comes back here, finds its pair present and returns.
        if (!seen.Add((type, options.Policy))) return;
        if (type is IArrayTypeSymbol array) { walk(array.ElementType, options, found, seen); return; }
        if (type is INamedTypeSymbol { IsGenericType: true } generic)
            foreach (var argument in generic.TypeArguments) walk(argument, options, found, seen);
        // The climb ends at the first base type declared outside the source. For a List<Card> it
        // does not run at all; Card was reached through the type argument above.
        for (var level = type; level != null && level.Locations.Any(l => l.IsInSource); level = level.BaseType)
            foreach (var member in level.GetMembers().Where(m => isStored(m, options)))
            {
                found[member] = options.Policy;
                // The cast holds because isStored lets through only properties and fields.
                walk(member is IPropertySymbol p ? p.Type : ((IFieldSymbol)member).Type, options, found, seen);
            }
    }

    static bool isStored(ISymbol member, Options options)
    {
        // && binds before ||: compiler-made fields, such as an auto-property's backing field, drop
        // out here, while implicitly declared properties go on to the tests below.
        if (member.IsStatic || member.IsImplicitlyDeclared && member is not IPropertySymbol) return false;
        var attributes = member.GetAttributes();
        if (attributes.Any(a => a.AttributeClass?.Name == "JsonExtensionDataAttribute")) return false;
        // This comes before the look at [JsonInclude], so an unconditional ignore wins when a
        // member has both.
        if (attributes.Any(a => a.AttributeClass?.Name == "JsonIgnoreAttribute" && ignoresAlways(a))) return false;
        var included = attributes.Any(a => a.AttributeClass?.Name == "JsonIncludeAttribute");
        var visible = member.DeclaredAccessibility == Accessibility.Public;
        // [JsonInclude] lets in a member of any accessibility, and a field even when IncludeFields
        // is off; without it a field must be public and IncludeFields on.
        return member switch
        {
            IPropertySymbol { IsIndexer: false } => visible || included,
            IFieldSymbol { IsConst: false } => visible && options.IncludeFields || included,
            _ => false,
        };
    }

    /// <summary>[JsonIgnore] with no condition, or Condition = Always (1), leaves the member out of the file.</summary>
    static bool ignoresAlways(AttributeData ignore) =>
        ignore.NamedArguments.FirstOrDefault(a => a.Key == "Condition").Value.Value is null or 1;

    /// <summary>The name a member already gives the file through [JsonPropertyName], or null.</summary>
    public static string? FixedName(ISymbol member) => member.GetAttributes()
        .FirstOrDefault(a => a.AttributeClass?.Name == "JsonPropertyNameAttribute")?.ConstructorArguments.FirstOrDefault().Value as string;
}
