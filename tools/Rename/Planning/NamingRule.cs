using Microsoft.CodeAnalysis;
using Varnholt.Rename.Naming;

namespace Varnholt.Rename.Planning;

/// <summary>
/// The name a declaration should have: enum members and members others can reach (public, internal,
/// protected) and constants in PascalCase; private members, local functions, locals and parameters in camelCase.
/// Names another program fixes (a framework member it overrides or implements, an entry point, a native
/// function, a test case's name) are not ours to change.
/// </summary>
static class NamingRule
{
    public static string Target(ISymbol symbol) => pascal(symbol) ? NameStyle.ToPascal(symbol.Name, shoutedEnumMember(symbol)) : NameStyle.ToCamel(symbol.Name);

    /// <summary>An enum member written in capitals (BLACK, COIN) is a word shouted; two letters (UI) may be an acronym.</summary>
    static bool shoutedEnumMember(ISymbol symbol) => symbol is IFieldSymbol { ContainingType.TypeKind: TypeKind.Enum } &&
        symbol.Name.Length > 2 && symbol.Name.All(c => !char.IsLetter(c) || char.IsUpper(c));

    static bool pascal(ISymbol symbol) => symbol switch
    {
        IFieldSymbol { ContainingType.TypeKind: TypeKind.Enum } => true,
        // Constants read as names of fixed values wherever they are declared.
        IFieldSymbol { IsConst: true } => true,
        ILocalSymbol or IParameterSymbol or IRangeVariableSymbol => false,
        IMethodSymbol { MethodKind: MethodKind.LocalFunction } => false,
        _ => symbol.DeclaredAccessibility != Accessibility.Private,
    };

    /// <summary>
    /// Whether the declaration has a name of its own to follow the rule: not a constructor, operator,
    /// accessor or indexer, not an explicit interface implementation (named by its interface).
    /// </summary>
    public static bool HasOwnName(ISymbol symbol) => symbol switch
    {
        IMethodSymbol m => m.MethodKind is MethodKind.Ordinary or MethodKind.LocalFunction && m.ExplicitInterfaceImplementations.Length == 0,
        IPropertySymbol p => !p.IsIndexer && p.ExplicitInterfaceImplementations.Length == 0,
        IEventSymbol e => e.ExplicitInterfaceImplementations.Length == 0,
        _ => true,
    };

    /// <summary>Why the name is fixed from outside, or null when it is ours.</summary>
    public static string? FixedBecause(ISymbol symbol)
    {
        if (symbol is IMethodSymbol method)
        {
            if (method.IsStatic && method.Name == "Main") return "an entry point";
            if (isNative(method)) return "binds to a native function";
            if (method.GetAttributes().Any(a => inheritsFrom(a.AttributeClass, "FactAttribute")))
                return "a test's name, which describes its case";
        }
        if (symbol is IParameterSymbol { ContainingSymbol: IMethodSymbol owner } && (isNative(owner) || namedElsewhere(owner)))
            return "a parameter of a member a library or native code names";
        if (namedElsewhere(symbol)) return $"named by {Root(symbol)!.ContainingType?.ToDisplayString() ?? "a library"}";
        return null;
    }

    /// <summary>
    /// The declaration a member's name comes from: the member it overrides, or the interface member it
    /// implements, followed to the first one. A rename of the root renames the whole chain.
    /// </summary>
    public static ISymbol? Root(ISymbol symbol)
    {
        var overridden = NamingRule.overridden(symbol);
        if (overridden != null) return Root(overridden) ?? overridden;
        if (symbol.ContainingType is not { } type || symbol.IsStatic) return null;
        foreach (var face in type.AllInterfaces)
            foreach (var member in face.GetMembers(symbol.Name))
                if (SymbolEqualityComparer.Default.Equals(type.FindImplementationForInterfaceMember(member), symbol))
                    return member.OriginalDefinition;
        return null;
    }

    static bool namedElsewhere(ISymbol symbol) => Root(symbol) is { } root && !root.Locations.Any(l => l.IsInSource);

    static bool isNative(IMethodSymbol method) => method.IsExtern
        || method.GetAttributes().Any(a => a.AttributeClass?.Name is "DllImportAttribute" or "LibraryImportAttribute");

    static ISymbol? overridden(ISymbol symbol) => symbol switch
    {
        IMethodSymbol m => m.OverriddenMethod?.OriginalDefinition,
        IPropertySymbol p => p.OverriddenProperty?.OriginalDefinition,
        IEventSymbol e => e.OverriddenEvent?.OriginalDefinition,
        _ => null,
    };

    static bool inheritsFrom(INamedTypeSymbol? type, string name)
    {
        for (; type != null; type = type.BaseType)
            if (type.Name == name) return true;
        return false;
    }
}
