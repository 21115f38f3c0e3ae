using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Text;
using Tamberlow.Records;

namespace Tamberlow.Game.Tests;

/// <summary>
/// The game's own source, compiled in memory with its generated contract records, and what it says about
/// notifications: every string that the source writes out (a literal or a sum of constants), the constants that
/// define a string, and every place that sends a notification with the names it can send there.
/// </summary>
internal static class GameSource
{
    /// <summary>A place that sends a notification: the names it may send (none resolved when its name is not known here).</summary>
    public sealed record Send(string Where, IReadOnlyList<string> Names, bool Resolved);

    /// <summary>A string the source writes out, a literal or a sum with constants; whether it is a constant field's value.</summary>
    public sealed record Written(string Where, string Value, bool InConstant);

    /// <summary>A constant field that defines a string: its value is written out, not taken from another constant.</summary>
    public sealed record Defined(string Where, string Field, string Value);

    static readonly Lazy<Analysis> Shared = new(Analyse);

    public static IReadOnlyList<Send> Sends => Shared.Value.Sends;

    public static IReadOnlyList<Written> Strings => Shared.Value.Strings;

    public static IReadOnlyList<Defined> Constants => Shared.Value.Constants;

    /// <summary>Places where a sent name is put together while the game runs, out of parts.</summary>
    public static IReadOnlyList<string> Composed => Shared.Value.Composed;

    /// <summary>The folder of the game's project.</summary>
    public static string GameFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Tamberlow.slnx"))) return Path.Combine(dir.FullName, "src", "Tamberlow.Game");
            throw new DirectoryNotFoundException("The repository's root was not found above the test's folder.");
        }
    }

    sealed record Analysis(IReadOnlyList<Send> Sends, IReadOnlyList<Written> Strings, IReadOnlyList<Defined> Constants, IReadOnlyList<string> Composed);

    static Analysis Analyse()
    {
        string folder = GameFolder;
        var options = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Latest);
        var files = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();
        var trees = files.Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(f), options, f)).ToList();
        trees.Add(CSharpSyntaxTree.ParseText(
            "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq; " +
            "global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;", options, "GlobalUsings.cs"));

        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Where(p => Path.GetFileNameWithoutExtension(p) is not ("Tamberlow.Game" or "Tamberlow.Game.Tests"))
            .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p));
        Compilation compilation = CSharpCompilation.Create("GameSource", trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));
        var signatures = Directory.EnumerateFiles(Path.Combine(folder, "chain", "contracts"), "*.sig")
            .Select(f => (AdditionalText)new FileText(f)).ToImmutableArray();
        CSharpGeneratorDriver.Create([new RecordsGenerator().AsSourceGenerator()], signatures, options)
            .RunGeneratorsAndUpdateCompilation(compilation, out compilation, out _);

        var own = trees.Where(t => t.FilePath.StartsWith(folder, StringComparison.Ordinal)).ToList();
        var resolver = new NameResolver(compilation, own, Registered());
        var sends = new List<Send>();
        var strings = new List<Written>();
        var constants = new List<Defined>();
        foreach (var tree in own)
        {
            var model = compilation.GetSemanticModel(tree);
            var root = tree.GetRoot();
            foreach (var node in root.DescendantNodes())
            {
                if (node is LiteralExpressionSyntax or BinaryExpressionSyntax { RawKind: (int)SyntaxKind.AddExpression }
                    && model.GetConstantValue(node).Value is string text)
                    strings.Add(new Written(Where(node), text, InConstant(node)));
                if (node is VariableDeclaratorSyntax { Initializer.Value: var value and not (IdentifierNameSyntax or MemberAccessExpressionSyntax) } field
                    && model.GetDeclaredSymbol(field) is IFieldSymbol { IsConst: true, ConstantValue: string defined } symbol)
                    constants.Add(new Defined(Where(field), $"{symbol.ContainingType.Name}.{symbol.Name}", defined));
                if (SentName(node, model) is not { } name) continue;
                var names = resolver.Resolve(name, 0);
                sends.Add(new Send(Where(node), [.. names.Select(n => n ?? "(unknown)").Distinct()], names.Count > 0 && names.All(n => n != null)));
            }
        }
        return new Analysis(sends, strings, constants, [.. resolver.Composed.Select(Where).Distinct()]);
    }

    /// <summary>The name argument of a send: the first argument of SendNtf, SendNotification or a new Notification.</summary>
    static ExpressionSyntax? SentName(SyntaxNode node, SemanticModel model)
    {
        switch (node)
        {
            case InvocationExpressionSyntax { ArgumentList.Arguments.Count: > 0 } call:
                string method = call.Expression switch
                {
                    MemberAccessExpressionSyntax member => member.Name.Identifier.ValueText,
                    MemberBindingExpressionSyntax member => member.Name.Identifier.ValueText,
                    IdentifierNameSyntax id => id.Identifier.ValueText,
                    _ => "",
                };
                if (method is not ("SendNtf" or "SendNotification") || IsRelay(call)) return null;
                // Other things are sent too (the device's own notices): only the framework's senders count here.
                if (model.GetSymbolInfo(call).Symbol is IMethodSymbol { ContainingType.Name: not ("Notifier" or "Facade" or "TB_Facade" or "IFacade" or "INotifier") }) return null;
                return call.ArgumentList.Arguments[0].Expression;
            case BaseObjectCreationExpressionSyntax { ArgumentList.Arguments.Count: > 0 } creation
                when model.GetTypeInfo(creation).Type?.Name == "Notification" && !IsRelay(creation):
                return creation.ArgumentList!.Arguments[0].Expression;
            default:
                return null;
        }
    }

    /// <summary>The framework's own relays pass on a name they were given; their callers are the senders.</summary>
    static bool IsRelay(SyntaxNode site) =>
        site.FirstAncestorOrSelf<MethodDeclarationSyntax>()?.Identifier.ValueText is "SendNtf" or "SendNotification";

    /// <summary>Every registered command's class with the name it is registered for, from the game's registries.</summary>
    static List<(Type, string)> Registered() =>
        [.. CommandTable.Entries.Concat(FeatureSet.Commands).Select(c => (c.Create().GetType(), c.Name))];

    /// <summary>Whether the string is (part of) the value of a constant field.</summary>
    static bool InConstant(SyntaxNode node) =>
        node.FirstAncestorOrSelf<EqualsValueClauseSyntax>() is { Parent: VariableDeclaratorSyntax { Parent: VariableDeclarationSyntax { Parent: FieldDeclarationSyntax field } } }
        && field.Modifiers.Any(SyntaxKind.ConstKeyword);

    static string Where(SyntaxNode node)
    {
        var line = node.GetLocation().GetLineSpan();
        return $"{Path.GetRelativePath(GameFolder, line.Path)}:{line.StartLinePosition.Line + 1}";
    }

    sealed class FileText(string path) : AdditionalText
    {
        public override string Path { get; } = path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(File.ReadAllText(Path));
    }
}
