/*
 * Runs EngineObjectNullCheckAnalyzer on one-statement snippets compiled in memory. Analyze wraps a
 * statement in a small Probe class, makes sure that it compiles and returns what the analyzer
 * reports. One theory expects exactly one report that names the refused form; the other expects
 * none.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Nimbral.Analyzers;

namespace Nimbral.Tests.Conventions;

/// <summary>The build refuses reference-only null tests on engine objects and lets the liveness tests through.</summary>
public sealed class EngineObjectNullCheckTests
{
    /// <summary>
    /// The last row calls a generic method, so the engine type has to be found from the call's
    /// inferred result and not from a declared variable.
    /// </summary>
    [Theory]
    [InlineData("go?.SetActive(false);", "?.")]
    [InlineData("var n = go?.name;", "?.")]
    [InlineData("var g = go ?? other;", "??")]
    [InlineData("go ??= other;", "??=")]
    [InlineData("if (go is null) return;", "is null")]
    [InlineData("if (go is not null) go.SetActive(true);", "is not null")]
    [InlineData("var t = button?.transform;", "?.")]
    [InlineData("Pick<Button>(button)?.onClick.RemoveAllListeners();", "?.")]
    public void A_reference_only_test_on_an_engine_object_is_refused(string statement, string form)
    {
        var found = Analyze(statement);
        var d = Assert.Single(found);
        Assert.Equal(EngineObjectNullCheckAnalyzer.DIAGNOSTIC_ID, d.Id);
        Assert.Contains($"'{form}'", d.GetMessage(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The last two rows mark the rule's limits: a string is no engine object, and a GameObject
    /// held in a variable declared as object passes, because the declared type decides.
    /// </summary>
    [Theory]
    [InlineData("if (go) go.SetActive(false);")]
    [InlineData("if (go != null) go.SetActive(false);")]
    [InlineData("if (go == null) return;")]
    [InlineData("go.Live()?.SetActive(false);")]
    [InlineData("var g = go.Live() ?? other;")]
    [InlineData("var t = button.Live()?.transform.Live()?.parent;")]
    [InlineData("string? s = null; var l = s?.Length ?? 0; if (s is null) return;")]
    [InlineData("object? o = go; if (o is null) return;")]
    public void Liveness_tests_and_other_types_pass(string statement) => Assert.Empty(Analyze(statement));

    static ImmutableArray<Diagnostic> Analyze(string statement)
    {
        // With two dollar signs only double braces insert a value, so the snippet's own single
        // braces stay as plain text.
        var source = $$"""
            using Nimbral.Engine;
            static class Probe
            {
                static T? Pick<T>(T? x) where T : EngineObject => x;
                static void Run(GameObject? go, GameObject other, Button? button)
                {
                    {{statement}}
                }
            }
            """;
        // The snippet is compiled against the assemblies the test itself runs on. System.Runtime
        // and netstandard are added by name because libraries refer to core types through them,
        // and Distinct drops the repeats when several types share an assembly.
        var refs = new[] { typeof(object), typeof(Enumerable), typeof(GameObject), typeof(Button) }
            .Select(t => t.Assembly.Location)
            .Concat(AppDomain.CurrentDomain.GetAssemblies().Where(a => !a.IsDynamic && a.GetName().Name is "System.Runtime" or "netstandard").Select(a => a.Location))
            .Distinct()
            .Select(p => MetadataReference.CreateFromFile(p));
        // A library needs no Main method, and nullable is enabled so that annotations such as
        // GameObject? compile without warnings.
        var compilation = CSharpCompilation.Create("Probe", new[] { CSharpSyntaxTree.ParseText(source) }, refs,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A snippet with a compile error could go unreported by the analyzer and so pass the
        // theory that expects nothing; failing here with the compiler's messages prevents that.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToArray();
        Assert.True(errors.Length == 0, string.Join("\n", errors.Select(e => e.ToString())));
        // Returns the analyzer's reports only, so ordinary compiler warnings, such as one for an
        // unused variable, do not disturb the counts.
        return compilation.WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new EngineObjectNullCheckAnalyzer()))
            .GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult();
    }
}
