/*
 * Checks a project's static state against its allow list, in both directions. When a compilation
 * starts, the list is read into a set; without one, no further actions are registered and the
 * project goes unchecked. Check then visits fields and properties, notes each mutable static in a
 * shared dictionary and reports those not listed. Once the compilation ends, listed names that
 * were never noted are reported as stale.
 */
using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Solvaren.Analyzers;

/// <summary>
/// State that lives in a static field outlives every scene and is shared by every test in a process, so a new one is a
/// decision. A project that lists its allowed ones in <c>MutableStatics.txt</c> (one <c>Type.member</c> a line, the
/// type with its namespace) gets an error on any other static field that can be assigned after start-up, and on any
/// static auto-property with a setter.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class MutableStaticAnalyzer : DiagnosticAnalyzer
{
    private const string ListFile = "MutableStatics.txt";

    private static readonly DiagnosticDescriptor s_rule = new(
        "SOL002",
        "Mutable static that is not allowed",
        "'{0}' is static state that can change; make it readonly or const, keep it on an instance, or add it to "
            + ListFile,
        "Design",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    /// <summary>
    /// The tag declares that this rule is reported from a compilation end action, since a name can
    /// be called stale only after every symbol has been visited.
    /// </summary>
    private static readonly DiagnosticDescriptor s_stale = new(
        "SOL003",
        "Allowed mutable static that does not exist",
        "'{0}' is listed in " + ListFile + " but is no mutable static here; take it off the list",
        "Design",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        customTags: WellKnownDiagnosticTags.CompilationEnd);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(s_rule, s_stale);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            AdditionalText? list = start.Options.AdditionalFiles.FirstOrDefault(
                file => file.Path.EndsWith(ListFile, StringComparison.Ordinal));
            // A missing file and an unreadable one both stop here. An empty file does not: it
            // gives an empty set, so every mutable static becomes an error.
            if (list?.GetText(start.CancellationToken) is not { } text)
            {
                return;
            }

            // Names match whole and case-sensitively, and "#" starts a comment only at the head of
            // a line.
            var allowed = new HashSet<string>(text.Lines
                .Select(line => line.ToString().Trim())
                .Where(line => line != "" && !line.StartsWith("#", StringComparison.Ordinal)));
            // Serves as a set whose values are ignored; it is concurrent because symbol actions
            // may run in parallel. The allowed set is only read from here on.
            var seen = new ConcurrentDictionary<string, bool>();
            start.RegisterSymbolAction(
                symbol => Check(symbol, allowed, seen),
                SymbolKind.Field,
                SymbolKind.Property);
            start.RegisterCompilationEndAction(end =>
            {
                foreach (string stale in allowed.Where(name => !seen.ContainsKey(name)))
                {
                    end.ReportDiagnostic(Diagnostic.Create(s_stale, Location.None, stale));
                }
            });
        });
    }

    private static void Check(
        SymbolAnalysisContext context,
        HashSet<string> allowed,
        ConcurrentDictionary<string, bool> seen)
    {
        if (!IsMutableStatic(context.Symbol))
        {
            return;
        }

        // The format includes namespace, outer types and type parameters, so a list entry reads
        // like "Solvaren.Game.Cache<T>.s_items".
        string name = $"{context.Symbol.ContainingType.ToDisplayString(SymbolDisplayFormat.CSharpErrorMessageFormat)}"
            + $".{context.Symbol.Name}";
        // Noted before the list is consulted, or every listed name would later be reported as
        // stale.
        seen[name] = true;
        if (!allowed.Contains(name))
        {
            context.ReportDiagnostic(Diagnostic.Create(s_rule, context.Symbol.Locations[0], name));
        }
    }

    /// <summary>
    /// Roslyn calls a const field static too, hence the separate test. An auto-property's backing
    /// field is implicitly declared and skipped, so "static int Count { get; set; }" is reported
    /// once, as a property.
    /// </summary>
    private static bool IsMutableStatic(ISymbol symbol) => symbol switch
    {
        IFieldSymbol field => field.IsStatic && !field.IsConst && !field.IsReadOnly && !field.IsImplicitlyDeclared,
        IPropertySymbol property => property.IsStatic && property.SetMethod != null && IsAuto(property),
        _ => false,
    };

    /// <summary>
    /// A backing field names its property as its associated symbol. A property with hand-written
    /// accessors over a declared field has none, and that field is judged by itself.
    /// </summary>
    private static bool IsAuto(IPropertySymbol property) => property.ContainingType.GetMembers()
        .OfType<IFieldSymbol>()
        .Any(field => SymbolEqualityComparer.Default.Equals(field.AssociatedSymbol, property));
}
