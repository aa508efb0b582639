using Microsoft.CodeAnalysis;

namespace Varnholt.Rename.Planning;

/// <summary>
/// The members whose names a member of a type must stay apart from: those of the type itself, of its
/// base types (a new name there would hide one) and of every type in the solution derived from it (one
/// there would be hidden), with the nested types.
/// </summary>
sealed class TypeFamily
{
    readonly Dictionary<INamedTypeSymbol, List<INamedTypeSymbol>> derived = new(SymbolEqualityComparer.Default);
    readonly Dictionary<INamedTypeSymbol, List<ISymbol>> rivals = new(SymbolEqualityComparer.Default);

    public TypeFamily(IEnumerable<INamedTypeSymbol> sourceTypes)
    {
        foreach (var type in sourceTypes.Distinct<INamedTypeSymbol>(SymbolEqualityComparer.Default))
            if (type.BaseType?.OriginalDefinition is { } baseType)
            {
                if (!derived.TryGetValue(baseType, out var list)) derived[baseType] = list = [];
                list.Add(type);
            }
    }

    public IReadOnlyList<ISymbol> RivalsOf(INamedTypeSymbol type)
    {
        type = type.OriginalDefinition;
        if (rivals.TryGetValue(type, out var known)) return known;
        var members = new List<ISymbol>();
        for (var level = type; level != null; level = level.BaseType?.OriginalDefinition)
            members.AddRange(level.GetMembers().Where(named));
        foreach (var below in below(type)) members.AddRange(below.GetMembers().Where(named));
        return rivals[type] = members;
    }

    IEnumerable<INamedTypeSymbol> below(INamedTypeSymbol type)
    {
        if (!derived.TryGetValue(type, out var direct)) yield break;
        foreach (var child in direct)
        {
            yield return child;
            foreach (var further in below(child)) yield return further;
        }
    }

    /// <summary>Members that take a name others could clash with (not constructors, accessors or compiler-made ones).</summary>
    static bool named(ISymbol member) => !member.IsImplicitlyDeclared && member.CanBeReferencedByName
        && member is not IMethodSymbol { MethodKind: not MethodKind.Ordinary };
}
