using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tamberlow.Game.Tests;

/// <summary>
/// Screens take their measures and colours from the theme: outside ui/theme no file of the game sizes in reference
/// pixels or makes a colour out of numbers, and no file names Skia. The 3D art (art/ and the replay's scene) paints
/// its meshes from palettes of its own and is not a screen.
/// </summary>
public sealed class ScreenDeclarationTests
{
    static bool IsScreenCode(string root, string path)
    {
        if (string.IsNullOrEmpty(path) || !Path.IsPathRooted(path)) return false;
        string relative = Path.GetRelativePath(root, path).Replace(Path.DirectorySeparatorChar, '/');
        return SharedFoldersTests.Folder(root, path) is not ("" or "art")
            && !relative.StartsWith("ui/theme/", StringComparison.Ordinal)
            && !relative.StartsWith("battle/replay/scene/", StringComparison.Ordinal);
    }

    [Fact]
    public void No_screen_sizes_in_pixels_makes_a_colour_of_numbers_or_names_skia()
    {
        var root = SharedFoldersTests.SourceRoot();
        var compilation = SharedFoldersTests.Compile(root);
        var colour = compilation.GetTypeByMetadataName("Tamberlow.Engine.Drawing.Color");
        Assert.NotNull(colour);
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var tree in compilation.SyntaxTrees.Where(t => IsScreenCode(root, t.FilePath)))
        {
            string where = Path.GetRelativePath(root, tree.FilePath);
            var text = tree.GetText(TestContext.Current.CancellationToken).ToString();
            if (text.Contains("SkiaSharp", StringComparison.Ordinal)) found.Add(where + " names SkiaSharp");
            var model = compilation.GetSemanticModel(tree);
            foreach (var node in tree.GetRoot(TestContext.Current.CancellationToken).DescendantNodes())
            {
                if (node is InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax { Name.Identifier.Text: "Px", Expression: IdentifierNameSyntax { Identifier.Text: "Theme" } } })
                    found.Add($"{where}:{Line(node)} sizes in pixels");
                if (node is BaseObjectCreationExpressionSyntax { ArgumentList.Arguments: { Count: > 0 } args } made
                    && args.All(a => a.Expression is LiteralExpressionSyntax)
                    && SymbolEqualityComparer.Default.Equals(model.GetTypeInfo(made, TestContext.Current.CancellationToken).Type, colour))
                    found.Add($"{where}:{Line(node)} makes a colour of numbers");
            }
        }
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    static int Line(SyntaxNode node) => node.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
}
