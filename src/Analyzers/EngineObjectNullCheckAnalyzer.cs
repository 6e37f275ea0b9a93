/*
 * Warns about reference-only null tests on expressions whose type is, or derives from,
 * Nimbral.Engine.EngineObject. Initialize looks that type up once per compilation and registers
 * the syntax checks. Each check picks the tested operand and the operator's location out of its
 * node and hands them to Report, which drops Live() calls and unrelated types before raising the
 * rule.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Nimbral.Analyzers;

/// <summary>
/// A destroyed engine object compares equal to null and reads as false, but ?., ??, ??= and "is null" test the
/// reference only, so they walk straight into destroyed objects. On engine objects only ==, != and the bool
/// test are allowed and <c>x.Live()</c>, which turns a destroyed object into a null reference for ?. and ?? chains.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class EngineObjectNullCheckAnalyzer : DiagnosticAnalyzer
{
    public const string DIAGNOSTIC_ID = "NIM001";

    /// <summary>
    /// Report fills the placeholders in order: the operator form, the operand's type and the
    /// operand's length in characters, so foe?.Hit() gives '?.' first and [3] last.
    /// </summary>
    static readonly DiagnosticDescriptor rule = new(
        DIAGNOSTIC_ID,
        "Reference-only null test on an engine object",
        "'{0}' tests only the reference of the engine object '{1}' and misses a destroyed object; use 'if (x)', '== null', '!= null', or 'x.Live()?.' / 'x.Live() ??' [{2}]",
        "Usage",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may run in parallel, so the checks keep no mutable state and work from their
        // arguments.
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var engineObject = start.Compilation.GetTypeByMetadataName("Nimbral.Engine.EngineObject");
            // A compilation in which the engine type is not found registers no checks, so its
            // nodes cost nothing here.
            if (engineObject is null) return;
            start.RegisterSyntaxNodeAction(c => CheckConditionalAccess(c, engineObject), SyntaxKind.ConditionalAccessExpression);
            start.RegisterSyntaxNodeAction(c => CheckCoalesce(c, engineObject), SyntaxKind.CoalesceExpression);
            start.RegisterSyntaxNodeAction(c => CheckCoalesce(c, engineObject), SyntaxKind.CoalesceAssignmentExpression);
            start.RegisterSyntaxNodeAction(c => CheckIsPattern(c, engineObject), SyntaxKind.IsPatternExpression);
        });
    }

    /// <summary>
    /// In a?.b?.c the syntax tree nests a second conditional access whose expression is .b, so each
    /// ?. is checked against its own operand.
    /// </summary>
    static void CheckConditionalAccess(SyntaxNodeAnalysisContext c, INamedTypeSymbol engineObject)
    {
        var node = (ConditionalAccessExpressionSyntax)c.Node;
        Report(c, engineObject, node.Expression, node.OperatorToken.GetLocation(), "?.");
    }

    static void CheckCoalesce(SyntaxNodeAnalysisContext c, INamedTypeSymbol engineObject)
    {
        switch (c.Node)
        {
            case BinaryExpressionSyntax b: Report(c, engineObject, b.Left, b.OperatorToken.GetLocation(), "??"); break;
            case AssignmentExpressionSyntax a: Report(c, engineObject, a.Left, a.OperatorToken.GetLocation(), "??="); break;
        }
    }

    static void CheckIsPattern(SyntaxNodeAnalysisContext c, INamedTypeSymbol engineObject)
    {
        var node = (IsPatternExpressionSyntax)c.Node;
        var pattern = node.Pattern;
        var negated = false;
        // Peels off one 'not', so that "x is not null" and "x is null" meet the same literal test
        // below; other patterns raise no report.
        if (pattern is UnaryPatternSyntax { RawKind: (int)SyntaxKind.NotPattern } not) { pattern = not.Pattern; negated = true; }
        if (pattern is ConstantPatternSyntax { Expression: LiteralExpressionSyntax literal } && literal.IsKind(SyntaxKind.NullLiteralExpression))
            Report(c, engineObject, node.Expression, node.IsKeyword.GetLocation(), negated ? "is not null" : "is null");
    }

    static void Report(SyntaxNodeAnalysisContext c, INamedTypeSymbol engineObject, ExpressionSyntax operand, Location where, string form)
    {
        // This test needs syntax alone, so it runs before the costlier semantic lookup.
        if (IsLiveCall(operand)) return;
        var type = c.SemanticModel.GetTypeInfo(operand, c.CancellationToken).Type;
        // A null type ends here too, since DerivesFrom returns false for it; the type! below
        // relies on that.
        if (!DerivesFrom(type, engineObject)) return;
        c.ReportDiagnostic(Diagnostic.Create(rule, where, form, type!.ToDisplayString(), operand.Span.Length));
    }

    // x.Live() is the object itself while it lives and a null reference once destroyed, so a reference
    // test on its result is the liveness test.
    static bool IsLiveCall(ExpressionSyntax operand) =>
        operand is InvocationExpressionSyntax { ArgumentList.Arguments.Count: 0 } call
        && call.Expression switch
        {
            MemberAccessExpressionSyntax m => m.Name.Identifier.ValueText == "Live",
            MemberBindingExpressionSyntax b => b.Name.Identifier.ValueText == "Live",
            _ => false,
        };

    /// <summary>
    /// A type parameter shows its base types through its constraints, so these are searched
    /// recursively: with "where U : T" and "where T : Foe", U leads to T, then to Foe, then up
    /// Foe's base chain.
    /// </summary>
    static bool DerivesFrom(ITypeSymbol? type, INamedTypeSymbol baseType)
    {
        if (type is ITypeParameterSymbol tp)
        {
            foreach (var constraint in tp.ConstraintTypes)
                if (DerivesFrom(constraint, baseType)) return true;
            return false;
        }
        // The walk starts at the type itself, so EngineObject matches as well as its subclasses;
        // an interface has no base type and ends in false.
        for (var t = type; t is not null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t.OriginalDefinition, baseType)) return true;
        return false;
    }
}
