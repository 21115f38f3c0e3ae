/*
 * Runs the records generator inside the test process. Generate hands signature texts to a Roslyn
 * driver as additional files and returns the diagnostics and sources, and Compile turns such a Run
 * into a loaded assembly. Generate does not throw on diagnostics, so a test that expects none must
 * check them itself before compiling.
 */
using System.Collections.Immutable;
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;
using Tamberlow.Records;

namespace Tamberlow.Game.Tests.Chain.Records;

/// <summary>Runs the records generator on signature texts in memory and compiles what it produced.</summary>
internal static class GeneratorHarness
{
    public sealed record Run(ImmutableArray<Diagnostic> Diagnostics, ImmutableArray<GeneratedSourceResult> Sources);

    public static Run Generate(params (string Path, string Text)[] files)
    {
        // The compilation has no source of its own: the signature texts are the input, and the
        // references let the generator's symbols resolve.
        var compilation = CSharpCompilation.Create("Fixture", references: References.Value,
            options: new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        var texts = files.Select(f => (AdditionalText)new MemoryText(f.Path, f.Text)).ToImmutableArray();
        var driver = CSharpGeneratorDriver.Create([new RecordsGenerator().AsSourceGenerator()], texts);
        // Single holds because the driver is given one generator.
        var result = driver.RunGenerators(compilation).GetRunResult().Results.Single();
        return new Run(result.Diagnostics, result.GeneratedSources);
    }

    /// <summary>Compiles the generated sources with warnings as errors, as the game project does, and loads the assembly.</summary>
    public static Assembly Compile(Run run)
    {
        var trees = run.Sources.Select(s => CSharpSyntaxTree.ParseText(s.SourceText, CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Latest)));
        // A new name for each call keeps assemblies loaded into the same process apart.
        var compilation = CSharpCompilation.Create("Fixture" + Guid.NewGuid().ToString("N"), trees, References.Value,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable,
                generalDiagnosticOption: ReportDiagnostic.Error));
        using var image = new MemoryStream();
        var emitted = compilation.Emit(image);
        // Emit reports errors in its result and does not throw, so this must come before the image
        // is loaded.
        Assert.True(emitted.Success, string.Join("\n", emitted.Diagnostics));
        return Assembly.Load(image.ToArray());
    }

    /// <summary>
    /// The .NET host lists the running process's framework and dependency assemblies under this
    /// key, which is how generated code finds Nethereum. Lazy reads them once for both methods.
    /// </summary>
    private static readonly Lazy<ImmutableArray<MetadataReference>> References = new(() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path))
            .ToImmutableArray());

    /// <summary>
    /// The path is only a label, as the text comes from memory and no file is opened.
    /// </summary>
    private sealed class MemoryText(string path, string text) : AdditionalText
    {
        public override string Path { get; } = path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}
