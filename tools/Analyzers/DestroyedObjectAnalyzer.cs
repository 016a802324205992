/*
 * Reports an error where a null test on an engine object looks only at the reference. Initialize
 * subscribes Check to the operators concerned. Check finds the operand being tested, then asks
 * IsEngineObject about its static type and IsFreshResult about where the value came from. The
 * helpers are pure functions over Roslyn's trees, and no state passes from one operation to the
 * next.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Solvaren.Analyzers;

/// <summary>
/// A destroyed engine object equals null, but <c>?.</c>, <c>??</c> and <c>is null</c> compare references and would
/// take it for a live one. This makes them a compile error on engine objects.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DestroyedObjectAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor s_rule = new(
        "SOL001",
        "Null test that misses destroyed objects",
        "This takes a destroyed {0} for a live one; compare with '== null', or call '.OrNull()' first",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(s_rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may run in parallel, which Check allows because it is static and writes no
        // shared data.
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(
            Check,
            OperationKind.ConditionalAccess,
            OperationKind.Coalesce,
            OperationKind.CoalesceAssignment,
            OperationKind.IsPattern);
    }

    private static void Check(OperationAnalysisContext context)
    {
        // An IsPattern operation also covers type tests such as "x is Door d"; those fall to the
        // last arm and are left alone.
        IOperation? tested = context.Operation switch
        {
            IConditionalAccessOperation access => access.Operation,
            ICoalesceOperation coalesce => coalesce.Value,
            ICoalesceAssignmentOperation assignment => assignment.Target,
            IIsPatternOperation test when IsNullTest(test.Pattern) => test.Value,
            _ => null,
        };

        // IsEngineObject is false for a null type, which is what makes the "Type!" below hold.
        if (tested != null && IsEngineObject(tested.Type) && !IsFreshResult(tested))
        {
            context.ReportDiagnostic(Diagnostic.Create(s_rule, tested.Syntax.GetLocation(), tested.Type!.Name));
        }
    }

    // Look-ups never return a destroyed object, and "as" tests the type, so only a kept reference is suspect.
    private static bool IsFreshResult(IOperation operation) => operation switch
    {
        IConversionOperation { IsTryCast: true } => true,
        IConversionOperation conversion => IsFreshResult(conversion.Operand),
        IConditionalAccessOperation access => IsFreshResult(access.WhenNotNull),
        _ => operation is IInvocationOperation,
    };

    /// <summary>
    /// "is not null" unwraps to the constant null. "is { }" counts because it asks only for
    /// non-null, while "is { Count: 1 }" has a subpattern and does not.
    /// </summary>
    private static bool IsNullTest(IPatternOperation pattern) => pattern switch
    {
        INegatedPatternOperation negated => IsNullTest(negated.Pattern),
        IConstantPatternOperation constant => constant.Value.ConstantValue is { HasValue: true, Value: null },
        IRecursivePatternOperation shape =>
            shape.PropertySubpatterns.IsEmpty && shape.DeconstructionSubpatterns.IsEmpty,
        _ => false,
    };

    /// <summary>
    /// Matches the simple name in any namespace, climbing base types until object's null base ends
    /// the walk. A type parameter counts only through its constraints.
    /// </summary>
    private static bool IsEngineObject(ITypeSymbol? type) => type switch
    {
        null => false,
        ITypeParameterSymbol parameter => parameter.ConstraintTypes.Any(IsEngineObject),
        _ => type.Name == "EngineObject" || IsEngineObject(type.BaseType),
    };
}
