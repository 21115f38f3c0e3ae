/*
 * Compiles the game's sources in memory and uses the semantic model to find where each type named
 * in a shared folder is declared. Compile gathers the source trees, adds global usings and runs
 * the records generator; DeclaringType then turns a bound symbol into a type, and Folder turns
 * that type's file path into a top folder. A second test adds a deliberate breach to show that the
 * binding really works. SourceRoot, Folder and Compile also serve other source checks in this test
 * project.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Tamberlow.Records;

namespace Tamberlow.Game.Tests;

/// <summary>
/// The shared folders of the game (core, data, chain, ui) name no type of a feature folder: the game's sources are
/// compiled here with their generated records, and every name in a shared file is bound to where its type is declared.
/// </summary>
public sealed class SharedFoldersTests
{
    static readonly string[] Shared = ["core", "data", "chain", "ui"];

    [Fact]
    public void No_shared_file_names_a_type_declared_in_a_feature_folder()
    {
        var root = SourceRoot();
        var compilation = Compile(root);
        // The set sorts the report and folds repeats, so a type named ten times in one file gives
        // one entry.
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var tree in compilation.SyntaxTrees.Where(t => IsShared(Folder(root, t.FilePath))))
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot(Cancel).DescendantNodes().OfType<SimpleNameSyntax>())
            {
                // A name that does not bind to a single symbol, such as a call whose overload
                // fails to resolve, falls back to its first candidate so that it is still checked.
                var symbol = model.GetSymbolInfo(name, Cancel).Symbol ?? model.GetSymbolInfo(name, Cancel).CandidateSymbols.FirstOrDefault();
                if (DeclaringType(symbol) is not { } type) continue;
                // A partial type has several declarations, and one of them in a feature folder is
                // enough to report it. A type from a referenced assembly has none and passes.
                foreach (var place in type.OriginalDefinition.DeclaringSyntaxReferences)
                {
                    string folder = Folder(root, place.SyntaxTree.FilePath);
                    // An empty folder means a root or generated file, which shared code may name.
                    if (folder.Length > 0 && !IsShared(folder))
                        found.Add($"{Path.GetRelativePath(root, tree.FilePath)} names {type.Name} of {folder}/");
                }
            }
        }
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [Fact]
    public void The_check_sees_a_shared_file_that_names_a_feature_type()
    {
        var root = SourceRoot();
        // The probe exists only in memory, but its path places it in core, as a shared file would
        // be.
        var probe = CSharpSyntaxTree.ParseText("namespace Tamberlow; static class Probe { static object Make() => new CityFeature(); }",
            path: Path.Combine(root, "core", "Probe.cs"), cancellationToken: Cancel);
        var compilation = Compile(root).AddSyntaxTrees(probe);
        var model = compilation.GetSemanticModel(probe);
        var named = probe.GetRoot(Cancel).DescendantNodes().OfType<SimpleNameSyntax>()
            .Select(n => DeclaringType(model.GetSymbolInfo(n, Cancel).Symbol)).OfType<INamedTypeSymbol>()
            .SelectMany(t => t.DeclaringSyntaxReferences).Select(r => Folder(root, r.SyntaxTree.FilePath));
        Assert.Contains("city", named);
    }

    static CancellationToken Cancel => TestContext.Current.CancellationToken;

    static bool IsShared(string folder) => Shared.Contains(folder);

    // The top folder below the game's source root; "" for a file at the root (the feature list) or a generated one.
    internal static string Folder(string root, string path)
    {
        // Generated trees and the global usings tree carry no rooted path, so they belong to no
        // folder.
        if (string.IsNullOrEmpty(path) || !Path.IsPathRooted(path)) return "";
        var relative = Path.GetRelativePath(root, path);
        int slash = relative.IndexOf(Path.DirectorySeparatorChar);
        // For example, core/util/Util.cs below the root gives "core", while a file directly at the
        // root has no separator and gives "". A path that climbs out of the root also gives "".
        return slash < 0 || relative.StartsWith("..", StringComparison.Ordinal) ? "" : relative[..slash];
    }

    /// <summary>
    /// Gives the type that a name depends on: a member leads to its containing type, an extension
    /// method called on an instance to its static class, and a nested source type to its outermost
    /// type. Namespaces, locals, parameters, type parameters and labels give null, since they point
    /// to no declaring type of interest.
    /// </summary>
    static INamedTypeSymbol? DeclaringType(ISymbol? symbol) => symbol switch
    {
        INamedTypeSymbol type => type.ContainingType is { } outer && outer.DeclaringSyntaxReferences.Length > 0 ? TopLevel(type) : type,
        IMethodSymbol { ReducedFrom: { } extension } => extension.ContainingType,
        null or INamespaceSymbol or ILocalSymbol or IParameterSymbol or ITypeParameterSymbol or IRangeVariableSymbol or ILabelSymbol => null,
        _ => symbol.ContainingType,
    };

    static INamedTypeSymbol TopLevel(INamedTypeSymbol type) => type.ContainingType is { } outer ? TopLevel(outer) : type;

    /// <summary>
    /// Climbs from the test's output folder until an ancestor holds src/Tamberlow.Game, so the
    /// tests need no configured path but must run from somewhere below the repository.
    /// </summary>
    internal static string SourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Tamberlow.Game");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("The game's sources are not above the test's folder.");
    }

    /// <summary>
    /// References the assemblies the test host runs with, leaving out the game's own, so that its
    /// types come from the parsed sources and keep the syntax locations the checks read. Built
    /// once, on first use.
    /// </summary>
    static readonly Lazy<ImmutableArray<MetadataReference>> References = new(() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Where(path => Path.GetFileNameWithoutExtension(path) is not ("Tamberlow.Game" or "Tamberlow.Game.Tests" or "Tamberlow.Dev"))
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path))
            .ToImmutableArray());

    internal static CSharpCompilation Compile(string root)
    {
        var options = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Latest);
        // Each tree keeps its full file path, because Folder later works from it. Build output is
        // skipped, which also leaves out the global usings that the build generates there.
        var trees = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(path => Folder(root, path) is not ("obj" or "bin"))
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), options, path));
        // Stands in for those implicit usings; without them, common names in the sources would not
        // bind.
        var usings = CSharpSyntaxTree.ParseText("global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq;"
            + " global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;", options);
        var compilation = CSharpCompilation.Create("SharedFolders", [.. trees, usings], References.Value,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));
        // The contract signature files are the generator's input, handed over as additional texts
        // just as a build would do.
        var signatures = Directory.EnumerateFiles(Path.Combine(root, "chain", "contracts"), "*.sig").Select(path => (AdditionalText)new FileText(path)).ToImmutableArray();
        // Compilations are immutable, so the records appear only in the updated compilation, and
        // that is the one returned. The driver shares the parse options so that generated trees
        // use the same language version as the sources.
        CSharpGeneratorDriver.Create([new RecordsGenerator().AsSourceGenerator()], signatures, options)
            .RunGeneratorsAndUpdateCompilation(compilation, out var generated, out _);
        return (CSharpCompilation)generated;
    }

    /// <summary>
    /// Presents a file on disk to the generator, reading its content only when asked for the text.
    /// </summary>
    sealed class FileText(string path) : AdditionalText
    {
        public override string Path { get; } = path;

        public override Microsoft.CodeAnalysis.Text.SourceText GetText(CancellationToken cancellationToken = default) =>
            Microsoft.CodeAnalysis.Text.SourceText.From(File.ReadAllText(Path));
    }
}
