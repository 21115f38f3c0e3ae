using System.Collections;
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tamberlow.Game.Tests;

/// <summary>
/// The rules of the game's source that the architecture page states, each held by a check over the source's syntax: one
/// top-level type a file, no raw size and no gradient stop in a screen, icon names from the registry, no preferences,
/// mixer or analytics in a view, and no static property that another type may set outside <c>GameServices</c>. Each check is
/// first shown a small sample that breaks it. Files that broke a rule before it was held stand in its list of known
/// offenders; the list may only shrink: a listed file that keeps the rule fails the check until it leaves the list.
/// </summary>
public sealed class WrittenRulesTests
{
    // ---- One top-level type a file ----

    /// <summary>Pairs that always go together and may share a file.</summary>
    static readonly (string, string)[] AllowedPairs = [];

    static IEnumerable<string> ManyTypes(SyntaxTree tree)
    {
        var names = TopLevelTypes(tree.GetRoot(Cancel)).Select(t => t.Name).Distinct().ToArray();
        if (names.Length < 2) yield break;
        if (names.Length == 2 && AllowedPairs.Any(p => names.Contains(p.Item1) && names.Contains(p.Item2))) yield break;
        yield return names.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + " types";
    }

    static IEnumerable<(string Name, SyntaxNode Node)> TopLevelTypes(SyntaxNode root) =>
        root.ChildNodes().SelectMany(node => node switch
        {
            BaseNamespaceDeclarationSyntax ns => TopLevelTypes(ns),
            BaseTypeDeclarationSyntax type => [(type.Identifier.Text, (SyntaxNode)type)],
            DelegateDeclarationSyntax d => [(d.Identifier.Text, (SyntaxNode)d)],
            _ => [],
        });

    // ---- No raw size, padding or spacing, and no gradient stop, in a screen ----

    static readonly string[] Metrics = ["Width", "Height", "Padding", "Spacing", "Margin", "Gap", "MinWidth", "MinHeight", "MaxWidth", "MaxHeight"];

    /// <summary>
    /// A raw size set to a metric (<c>craft.Height = 27</c>, <c>new Widget { Width = 70 }</c>), handed to a widget's
    /// constructor for a size (<c>new WorkshopCrestIcon(36)</c>, <c>new Icon("x", size: 20)</c>), or kept in a view as a
    /// constant or field named for a size, or as a <c>new Vector2(…)</c> of numbers.
    /// </summary>
    static IEnumerable<string> RawMetrics(SyntaxTree tree)
    {
        var root = tree.GetRoot(Cancel);
        foreach (var creation in root.DescendantNodes().OfType<ObjectCreationExpressionSyntax>())
            if (RawSizeArgument(creation) is { } argument) yield return $"new {BaseName(creation.Type)}(… {argument} …)";
        if (IsView(root))
        {
            foreach (var field in root.DescendantNodes().OfType<FieldDeclarationSyntax>())
                foreach (var variable in field.Declaration.Variables)
                    if (SizeWords.Any(w => variable.Identifier.Text.EndsWith(w, StringComparison.Ordinal)) && variable.Initializer is { } initial
                        && IsRawNumber(initial.Value) && !IsZero(initial.Value))
                        yield return $"{variable.Identifier.Text} = {initial.Value}";
            foreach (var vector in root.DescendantNodes().OfType<ObjectCreationExpressionSyntax>())
                if (BaseName(vector.Type) == "Vector2" && IsRawNumber(vector) && !IsZero(vector)) yield return vector.ToString();
        }
        foreach (var assignment in root.DescendantNodes().OfType<AssignmentExpressionSyntax>())
        {
            string target = assignment.Left switch
            {
                MemberAccessExpressionSyntax member => member.Name.Identifier.Text,
                IdentifierNameSyntax name => name.Identifier.Text,
                _ => "",
            };
            if (Metrics.Contains(target) && IsRawNumber(assignment.Right) && !IsZero(assignment.Right)) yield return $"{target} = {assignment.Right}";
        }
    }

    /// <summary>The words that name a size at the end of a constant's, a field's or a parameter's name.</summary>
    static readonly string[] SizeWords = ["Size", "Width", "Height", "Padding", "Spacing", "Margin", "Gap", "Radius"];

    /// <summary>The constructors of every widget of the engine and the game, by the widget's name.</summary>
    static readonly Lazy<ILookup<string, ConstructorInfo>> WidgetConstructors = new(() =>
        new[] { typeof(Tamberlow.Engine.Widgets.Widget).Assembly, typeof(GameIcons).Assembly }.SelectMany(a => a.GetTypes())
            .Where(t => typeof(Tamberlow.Engine.Widgets.Widget).IsAssignableFrom(t))
            .SelectMany(t => t.GetConstructors().Select(c => (Name: t.Name.Split('`')[0], Constructor: c)))
            .ToLookup(c => c.Name, c => c.Constructor));

    /// <summary>A raw number that a widget's construction gives a parameter named for a size, by its place or its name.</summary>
    static ArgumentSyntax? RawSizeArgument(ObjectCreationExpressionSyntax creation)
    {
        if (creation.ArgumentList is not { Arguments.Count: > 0 } list) return null;
        var constructors = WidgetConstructors.Value[BaseName(creation.Type)].ToList();
        for (int i = 0; i < list.Arguments.Count; i++)
        {
            var argument = list.Arguments[i];
            if (!IsRawNumber(argument.Expression) || IsZero(argument.Expression)) continue;
            bool forSize = constructors.Any(c => c.GetParameters() is var parameters
                && (argument.NameColon is { } named ? parameters.FirstOrDefault(p => p.Name == named.Name.Identifier.Text) : i < parameters.Length ? parameters[i] : null)
                    is { Name: { } name } && SizeWords.Any(w => name.EndsWith(w, StringComparison.OrdinalIgnoreCase)));
            if (forSize) return argument;
        }
        return null;
    }

    /// <summary>A number, or a call or construction that takes numbers alone (<c>Theme.Px(124)</c>, <c>new Thickness(4, 2)</c>).</summary>
    static bool IsRawNumber(ExpressionSyntax expression) => expression switch
    {
        LiteralExpressionSyntax literal => literal.IsKind(SyntaxKind.NumericLiteralExpression),
        PrefixUnaryExpressionSyntax unary => IsRawNumber(unary.Operand),
        CastExpressionSyntax cast => IsRawNumber(cast.Expression),
        ParenthesizedExpressionSyntax inner => IsRawNumber(inner.Expression),
        InvocationExpressionSyntax call => call.ArgumentList.Arguments.Count > 0 && call.ArgumentList.Arguments.All(a => IsRawNumber(a.Expression)),
        BaseObjectCreationExpressionSyntax creation => creation.ArgumentList is { Arguments.Count: > 0 } args && args.Arguments.All(a => IsRawNumber(a.Expression)),
        _ => false,
    };

    /// <summary>Nothing at all (a padding or spacing of 0, <c>new Thickness(0)</c>), which is no size.</summary>
    static bool IsZero(ExpressionSyntax expression) =>
        expression.DescendantNodesAndSelf().OfType<LiteralExpressionSyntax>().All(l => l.Token.Value is 0 or 0f or 0d or 0L);

    /// <summary>The colours of a gradient (a surface's fill or edge, the preview's backdrop) taken one by one, as a text or disc colour.</summary>
    static IEnumerable<string> GradientStops(SyntaxTree tree) =>
        tree.GetRoot(Cancel).DescendantNodes().OfType<ElementAccessExpressionSyntax>()
            .Where(e => e.Expression is MemberAccessExpressionSyntax { Name.Identifier.Text: "Fill" or "Edge" or "PreviewBackdrop" })
            .Select(e => e.ToString());

    // ---- Icon names from the registry ----

    static readonly Lazy<HashSet<string>> RegistryIcons = new(() =>
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var field in typeof(GameIcons).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            switch (field.GetValue(null))
            {
                case string name: names.Add(name); break;
                case IDictionary map: foreach (var value in map.Values) if (value is string name) names.Add(name); break;
                case IEnumerable list: foreach (var value in list) if (value is string name) names.Add(name); break;
            }
        }
        return names;
    });

    static IEnumerable<string> IconLiterals(SyntaxTree tree) =>
        tree.GetRoot(Cancel).DescendantNodes().OfType<LiteralExpressionSyntax>()
            .Where(l => l.IsKind(SyntaxKind.StringLiteralExpression) && RegistryIcons.Value.Contains(l.Token.ValueText) && !IsWidgetName(l))
            .Select(l => l.Token.ValueText);

    /// <summary>A widget's name (the argument of <c>Named</c>) is no icon, whatever word it is.</summary>
    static bool IsWidgetName(LiteralExpressionSyntax literal) =>
        literal.Parent is ArgumentSyntax { Parent: ArgumentListSyntax { Parent: InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax { Name.Identifier.Text: "Named" } } } };

    // ---- A view names no preferences, mixer or analytics ----

    static readonly string[] ViewBases = ["UIViewBase", "FramedView", "UIPopupBase"];

    /// <summary>A screen's file: a class named for a view, or one on a view's or a popup's base.</summary>
    static bool IsView(SyntaxNode root) => TopLevelTypes(root).Any(t => t.Node is ClassDeclarationSyntax c
        && (c.Identifier.Text.EndsWith("View", StringComparison.Ordinal) || c.BaseList?.Types.Any(b => ViewBases.Contains(BaseName(b.Type))) == true));

    static IEnumerable<string> ServicesInViews(SyntaxTree tree)
    {
        var root = tree.GetRoot(Cancel);
        if (!IsView(root)) return [];
        return root.DescendantNodes().OfType<IdentifierNameSyntax>().Select(n => n.Identifier.Text)
            .Where(n => n.Contains("Pref", StringComparison.Ordinal) || n.Contains("Mixer", StringComparison.Ordinal) || n.Contains("Analytics", StringComparison.Ordinal))
            .Distinct();
    }

    static string BaseName(TypeSyntax type) => type switch
    {
        GenericNameSyntax generic => generic.Identifier.Text,
        QualifiedNameSyntax qualified => BaseName(qualified.Right),
        SimpleNameSyntax simple => simple.Identifier.Text,
        _ => type.ToString(),
    };

    // ---- No static property settable from outside its own type but in GameServices ----

    /// <summary>The one place of the seams that a test swaps.</summary>
    const string Seams = "GameServices";

    /// <summary>
    /// A static property whose setter another type may call: a setter of its own access on a property that is not
    /// private, or an internal, protected or public setter.
    /// </summary>
    static IEnumerable<string> StaticSetters(SyntaxTree tree) =>
        tree.GetRoot(Cancel).DescendantNodes().OfType<PropertyDeclarationSyntax>()
            .Where(p => p.Modifiers.Any(SyntaxKind.StaticKeyword)
                && p.AccessorList?.Accessors.Any(a => a.IsKind(SyntaxKind.SetAccessorDeclaration) && SetFromOutside(p, a)) == true
                && p.Ancestors().OfType<TypeDeclarationSyntax>().All(t => t.Identifier.Text != Seams))
            .Select(p => p.Ancestors().OfType<TypeDeclarationSyntax>().First().Identifier.Text + "." + p.Identifier.Text);

    static bool SetFromOutside(PropertyDeclarationSyntax property, AccessorDeclarationSyntax setter) =>
        setter.Modifiers.Count == 0
            ? property.Modifiers.Any(m => m.IsKind(SyntaxKind.PublicKeyword) || m.IsKind(SyntaxKind.InternalKeyword) || m.IsKind(SyntaxKind.ProtectedKeyword))
            : !setter.Modifiers.Any(SyntaxKind.PrivateKeyword);

    // ---- The rules, their samples and their known offenders ----

    /// <summary>A rule: how it finds what breaks it, the samples that each break it in one way, where it holds, and the files that broke it before it was held.</summary>
    public sealed record Rule(string Name, Func<SyntaxTree, IEnumerable<string>> Find, string[] FailingSamples, Func<string, bool> Applies, string[] KnownOffenders);

    static bool OutsideTheme(string file) => !file.StartsWith("ui/theme/", StringComparison.Ordinal);

    static bool OutsideRegistry(string file) => !file.StartsWith("ui/icons/", StringComparison.Ordinal);

    static readonly Dictionary<string, Rule> Rules = new()
    {
        ["one type a file"] = new("one type a file", ManyTypes,
            ["namespace Tamberlow; public sealed class Probe { } public enum ProbeKind { A }"], _ => true, KnownOffenders.ManyTypes),
        ["raw size in a screen"] = new("raw size in a screen", RawMetrics,
            [
                "namespace Tamberlow; sealed class ProbeView { void Build(Widget craft) { craft.Height = 27; } }",
                "namespace Tamberlow; sealed class ProbeView { readonly Widget panel = new Widget { Width = 70 }; }",
                "namespace Tamberlow; sealed class Probe { readonly WorkshopCrestIcon crest = new WorkshopCrestIcon(36); }",
                "namespace Tamberlow; sealed class Probe { readonly Icon coin = new Icon(\"x\", size: 20); }",
                "namespace Tamberlow; sealed class ProbePopup : UIPopupBase { public const float PieceSize = 34; }",
                "namespace Tamberlow; sealed class ProbeView { System.Numerics.Vector2 Corner => new System.Numerics.Vector2(12, 4); }",
            ], OutsideTheme, KnownOffenders.RawMetrics),
        ["gradient stop in a screen"] = new("gradient stop in a screen", GradientStops,
            ["namespace Tamberlow; sealed class ProbeView { object Ink => Theme.Current.PrimaryButton.Fill[1]; }"], OutsideTheme, KnownOffenders.GradientStops),
        ["icon name beside the registry"] = new("icon name beside the registry", IconLiterals,
            ["namespace Tamberlow; sealed class ProbeView { object Coin => new Icon(\"two-coins\"); }"], OutsideRegistry, KnownOffenders.IconLiterals),
        ["services in a view"] = new("services in a view", ServicesInViews,
            ["namespace Tamberlow; sealed class ProbeView : UIViewBase { void Click() => AnalyticsManager.Custom(\"x\", \"y\", 1); }"], _ => true, KnownOffenders.ServicesInViews),
        ["static setter beside the seams"] = new("static setter beside the seams", StaticSetters,
            [
                "namespace Tamberlow; public static class Probe { public static int Delay { get; set; } }",
                "namespace Tamberlow; public static class Probe { public static int Delay { get; internal set; } }",
                "namespace Tamberlow; public static class Probe { internal static int Delay { get; set; } }",
            ], _ => true, KnownOffenders.StaticSetters),
    };

    public static TheoryData<string> RuleNames => [.. Rules.Keys];

    [Theory]
    [MemberData(nameof(RuleNames))]
    public void The_check_rejects_a_sample_that_breaks_it(string name)
    {
        var rule = Rules[name];
        foreach (var sample in rule.FailingSamples)
            Assert.True(rule.Find(CSharpSyntaxTree.ParseText(sample, cancellationToken: Cancel)).Any(), $"{rule.Name}: not found in {sample}");
    }

    [Theory]
    [MemberData(nameof(RuleNames))]
    public void The_game_keeps_the_rule_but_in_its_known_offenders(string name)
    {
        var rule = Rules[name];
        var root = SharedFoldersTests.SourceRoot();
        var offenders = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            string file = Path.GetRelativePath(root, path).Replace(Path.DirectorySeparatorChar, '/');
            if (file.StartsWith("obj/", StringComparison.Ordinal) || file.StartsWith("bin/", StringComparison.Ordinal) || !rule.Applies(file)) continue;
            var tree = CSharpSyntaxTree.ParseText(File.ReadAllText(path), new CSharpParseOptions(LanguageVersion.Latest), path, cancellationToken: Cancel);
            if (rule.Find(tree).Any()) offenders.Add(file);
        }
        var known = new SortedSet<string>(rule.KnownOffenders, StringComparer.Ordinal);
        var added = offenders.Except(known).ToArray();
        var mended = known.Except(offenders).ToArray();
        Assert.True(added.Length == 0 && mended.Length == 0,
            $"{rule.Name}: new offenders (bring them to the rule)\n  {string.Join("\n  ", added)}\n"
            + $"mended (take them off the list of known offenders)\n  {string.Join("\n  ", mended)}");
    }

    static CancellationToken Cancel => TestContext.Current.CancellationToken;
}
