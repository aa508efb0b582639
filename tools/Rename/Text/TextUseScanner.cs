using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Operations;

namespace Varnholt.Rename.Text;

/// <summary>
/// Finds where member names are read as text: enum values made into strings (ToString, interpolation,
/// concatenation, System.Enum's methods but GetValues), reflection calls (with the
/// member's name as a literal, or over all members), and nameof. nameof follows a rename, so it is only
/// listed; the others keep the old name and make the planner leave those members alone.
/// </summary>
static class TextUseScanner
{
    public static async Task<List<TextUse>> ScanAsync(IEnumerable<Document> documents)
    {
        var uses = new List<TextUse>();
        foreach (var document in documents)
        {
            var model = await document.GetSemanticModelAsync();
            var root = await document.GetSyntaxRootAsync();
            if (model == null || root == null) continue;
            // Each body's operation tree once, from its top: an implicit conversion has no syntax of its own.
            foreach (var node in root.DescendantNodes())
                if (model.GetOperation(node) is { Parent: null } top)
                    uses.AddRange(top.DescendantsAndSelf().Select(use).OfType<TextUse>());
        }
        return uses;
    }

    static TextUse? use(IOperation operation) => operation switch
    {
        IInvocationOperation { TargetMethod.Name: "ToString", Instance.Type: { TypeKind: TypeKind.Enum } type } =>
            new("enum value as text", type, null, operation.Syntax.GetLocation()),
        IInterpolationOperation { Expression.Type: { TypeKind: TypeKind.Enum } type } =>
            new("enum value as text", type, null, operation.Syntax.GetLocation()),
        IBinaryOperation { OperatorKind: BinaryOperatorKind.Add, Type.SpecialType: SpecialType.System_String } join
            when new[] { join.LeftOperand, join.RightOperand }.Select(unconverted).FirstOrDefault(t => t?.TypeKind == TypeKind.Enum) is { } type =>
            new("enum value joined to text", type, null, operation.Syntax.GetLocation()),
        IInvocationOperation { TargetMethod.ContainingType.SpecialType: SpecialType.System_Enum, TargetMethod.Name: not "GetValues" } call
            when enumNamed(call) is { } type =>
            new($"Enum.{call.TargetMethod.Name}", type, null, operation.Syntax.GetLocation()),
        IInvocationOperation call when isReflection(call.TargetMethod) =>
            new($"reflection {call.TargetMethod.Name}", reflectedType(call), literal(call), operation.Syntax.GetLocation()),
        INameOfOperation { Argument: IMemberReferenceOperation member } =>
            new("nameof", member.Member, null, operation.Syntax.GetLocation()),
        _ => null,
    };

    static ITypeSymbol? unconverted(IOperation operand) => (operand is IConversionOperation c ? c.Operand : operand).Type;

    static ITypeSymbol? enumNamed(IInvocationOperation call) =>
        call.TargetMethod.TypeArguments.FirstOrDefault(t => t.TypeKind == TypeKind.Enum)
        ?? call.Arguments.Select(a => a.Value).OfType<ITypeOfOperation>().Select(t => t.TypeOperand).FirstOrDefault(t => t.TypeKind == TypeKind.Enum);

    static bool isReflection(IMethodSymbol method)
    {
        var space = method.ContainingType.ContainingNamespace?.ToDisplayString();
        return space == "System.Reflection" || method.ContainingType.ToDisplayString() == "System.Type"
            && method.Name.StartsWith("Get") && method.Name is not ("GetType" or "GetHashCode");
    }

    static ITypeSymbol? reflectedType(IInvocationOperation call) => (call.Instance as ITypeOfOperation)?.TypeOperand;

    static string? literal(IInvocationOperation call) =>
        call.Arguments.Select(a => a.Value.ConstantValue).FirstOrDefault(c => c.HasValue && c.Value is string).Value as string;
}
