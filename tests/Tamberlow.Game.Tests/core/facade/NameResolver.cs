using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Tamberlow.Game.Tests;

/// <summary>
/// The strings an expression of the game's source can hold: a constant, either arm of a choice, a local's or field's
/// values, a property's or method's results (a positional record's property: its parameter's), and a parameter's arguments at every call. A null stands for a value
/// that cannot be known from the source (a name that came in with a notification, say).
/// </summary>
internal sealed class NameResolver(Compilation compilation, IReadOnlyList<SyntaxTree> trees, IReadOnlyList<(Type Command, string Name)> registered)
{
    const int MaxDepth = 8;

    /// <summary>Every node of the source that passes arguments to a method or constructor, with the symbol it calls.</summary>
    readonly Lazy<ILookup<ISymbol, (ArgumentListSyntax? Arguments, SemanticModel Model)>> calls = new(() => Calls(compilation, trees));

    /// <summary>Every assignment of the source, by the name it assigns to.</summary>
    readonly Lazy<ILookup<string, AssignmentExpressionSyntax>> assignments = new(() => trees
        .SelectMany(t => t.GetRoot().DescendantNodes().OfType<AssignmentExpressionSyntax>())
        .Where(a => a.Left is IdentifierNameSyntax or MemberAccessExpressionSyntax)
        .ToLookup(a => a.Left is MemberAccessExpressionSyntax m ? m.Name.Identifier.ValueText : ((IdentifierNameSyntax)a.Left).Identifier.ValueText));

    /// <summary>Every overriding method or property of the source, by its name.</summary>
    readonly Lazy<ILookup<string, MemberDeclarationSyntax>> overriding = new(() => trees
        .SelectMany(t => t.GetRoot().DescendantNodes().OfType<MemberDeclarationSyntax>())
        .Where(d => d is MethodDeclarationSyntax or PropertyDeclarationSyntax && d.Modifiers.Any(SyntaxKind.OverrideKeyword))
        .ToLookup(d => d is MethodDeclarationSyntax m ? m.Identifier.ValueText : ((PropertyDeclarationSyntax)d).Identifier.ValueText));

    /// <summary>The sums met while resolving that are no constants: names put together as the game runs.</summary>
    public List<SyntaxNode> Composed { get; } = [];

    public List<string?> Resolve(ExpressionSyntax expression, int depth)
    {
        if (depth > MaxDepth) return [null];
        var model = compilation.GetSemanticModel(expression.SyntaxTree);
        var constant = model.GetConstantValue(expression);
        if (constant.HasValue) return constant.Value is string text ? [text] : [];
        switch (expression)
        {
            case ParenthesizedExpressionSyntax p: return Resolve(p.Expression, depth);
            case ConditionalExpressionSyntax c: return [.. Resolve(c.WhenTrue, depth), .. Resolve(c.WhenFalse, depth)];
            case SwitchExpressionSyntax s: return [.. s.Arms.SelectMany(a => Resolve(a.Expression, depth))];
            case BinaryExpressionSyntax b when b.IsKind(SyntaxKind.CoalesceExpression): return [.. Resolve(b.Left, depth), .. Resolve(b.Right, depth)];
            case BinaryExpressionSyntax b when b.IsKind(SyntaxKind.AddExpression):
                Composed.Add(b);
                var left = Resolve(b.Left, depth);
                var right = Resolve(b.Right, depth);
                return [.. left.SelectMany(l => right.Select(r => l == null || r == null ? null : l + r))];
            case PostfixUnaryExpressionSyntax u when u.IsKind(SyntaxKind.SuppressNullableWarningExpression): return Resolve(u.Operand, depth);
            case LiteralExpressionSyntax l when l.IsKind(SyntaxKind.NullLiteralExpression): return [];
        }
        var symbol = model.GetSymbolInfo(expression).Symbol;
        // A building kind's next-level read and its read once built are the values of the rows generated from the balance table.
        if (symbol is IMethodSymbol { ContainingType.Name: nameof(BuildingTable), Name: nameof(BuildingTable.PreviewOf) or nameof(BuildingTable.BuiltOf) } read)
            return [.. BuildingKinds.Rows.Select(k => read.Name == nameof(BuildingTable.PreviewOf) ? k.Preview : k.Built).OfType<string>().Distinct()];
        // The name of the notification that a command runs by: the names its class, or a class below it, is registered for.
        if (symbol is IPropertySymbol { Name: "Name", ContainingType.Name: "INotification" or "Notification" })
            return NamesRunning(model.GetEnclosingSymbol(expression.SpanStart));
        return symbol switch
        {
            ILocalSymbol local => Values(local, depth),
            IParameterSymbol parameter => Arguments(parameter, depth),
            IFieldSymbol field => Values(field, depth),
            IPropertySymbol property => Results(property, depth),
            IMethodSymbol method when expression is InvocationExpressionSyntax => Results(method, depth),
            _ => [null],
        };
    }

    /// <summary>
    /// The names under which the member's code runs: those of every registered command of its class or below, except
    /// the commands whose class replaces that member below it.
    /// </summary>
    List<string?> NamesRunning(ISymbol? where)
    {
        while (where is IMethodSymbol { MethodKind: MethodKind.LambdaMethod or MethodKind.LocalFunction or MethodKind.AnonymousFunction }) where = where.ContainingSymbol;
        if (where?.ContainingType is not { } type) return [null];
        string key = $"{type.ContainingNamespace.ToDisplayString()}.{type.Name}";
        var names = new List<string?>();
        foreach (var (command, name) in registered)
        {
            var chain = new List<Type>();
            for (var t = command; t != null && t != typeof(object); t = t.BaseType) chain.Add(t);
            int at = chain.FindIndex(t => $"{t.Namespace}.{t.Name.Split('`')[0]}" == key);
            if (at < 0) continue;
            const System.Reflection.BindingFlags declared = System.Reflection.BindingFlags.DeclaredOnly | System.Reflection.BindingFlags.Instance
                | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
            bool replaced = where is IMethodSymbol { IsVirtual: true } or IMethodSymbol { IsOverride: true }
                && chain.Take(at).Any(t => t.GetMethods(declared).Any(m => m.Name == where.Name));
            if (!replaced) names.Add(name);
        }
        return names.Count > 0 ? names : [null];
    }

    /// <summary>What a local or field is given: its initializer and every assignment to it.</summary>
    List<string?> Values(ISymbol variable, int depth)
    {
        var values = new List<string?>();
        foreach (var reference in variable.DeclaringSyntaxReferences)
            switch (reference.GetSyntax())
            {
                case VariableDeclaratorSyntax { Initializer.Value: { } initial }:
                    values.AddRange(Resolve(initial, depth + 1));
                    break;
                case ForEachStatementSyntax loop:
                    values.AddRange(Elements(loop.Expression).SelectMany(e => Resolve(e, depth + 1)));
                    break;
                // "x is { } name": what was tested.
                case SingleVariableDesignationSyntax designation when designation.FirstAncestorOrSelf<IsPatternExpressionSyntax>() is { } test:
                    values.AddRange(Resolve(test.Expression, depth + 1));
                    break;
                // "var (a, b) = (x, y)": the item in the same place.
                case SingleVariableDesignationSyntax { Parent: ParenthesizedVariableDesignationSyntax group } designation
                    when group.FirstAncestorOrSelf<AssignmentExpressionSyntax>() is { Right: TupleExpressionSyntax tuple }
                        && group.Variables.IndexOf(designation) is var index and >= 0 && index < tuple.Arguments.Count:
                    values.AddRange(Resolve(tuple.Arguments[index].Expression, depth + 1));
                    break;
            }
        foreach (var assignment in assignments.Value[variable.Name])
        {
            var model = compilation.GetSemanticModel(assignment.SyntaxTree);
            if (SymbolEqualityComparer.Default.Equals(model.GetSymbolInfo(assignment.Left).Symbol, variable))
                values.AddRange(Resolve(assignment.Right, depth + 1));
        }
        return values.Count > 0 ? values : [null];
    }

    /// <summary>The elements of an array or collection written out in place; none known otherwise.</summary>
    static IEnumerable<ExpressionSyntax> Elements(ExpressionSyntax collection) => collection switch
    {
        ArrayCreationExpressionSyntax { Initializer: { } items } => items.Expressions,
        ImplicitArrayCreationExpressionSyntax { Initializer: var items } => items.Expressions,
        CollectionExpressionSyntax list => list.Elements.OfType<ExpressionElementSyntax>().Select(e => e.Expression),
        _ => [],
    };

    /// <summary>What a property gives, in its declaration and in every override of it.</summary>
    List<string?> Results(IPropertySymbol property, int depth)
    {
        var declarations = Overrides(property).SelectMany(p => p.DeclaringSyntaxReferences).Select(r => r.GetSyntax()).OfType<PropertyDeclarationSyntax>().ToList();
        // A positional record's property holds what every construction of the record gives its parameter.
        if (declarations.Count == 0 && property.DeclaringSyntaxReferences.Select(r => r.GetSyntax()).OfType<ParameterSyntax>().FirstOrDefault() is { } positional
            && compilation.GetSemanticModel(positional.SyntaxTree).GetDeclaredSymbol(positional) is { } parameter)
            return Arguments(parameter, depth);
        if (declarations.Count == 0) return [null];
        var values = new List<string?>();
        foreach (var declaration in declarations.Where(d => !d.Modifiers.Any(SyntaxKind.AbstractKeyword)))
        {
            if (declaration.ExpressionBody is { } body) values.AddRange(Resolve(body.Expression, depth + 1));
            else if (declaration.Initializer is { } initial) values.AddRange(Resolve(initial.Value, depth + 1));
            else if (declaration.AccessorList?.Accessors.FirstOrDefault(a => a.IsKind(SyntaxKind.GetAccessorDeclaration)) is { } getter)
                values.AddRange(Returned(getter.ExpressionBody?.Expression, getter.Body, depth));
            else values.AddRange(Values(property, depth));
        }
        return values;
    }

    /// <summary>What a method returns, in its declaration and in every override of it.</summary>
    List<string?> Results(IMethodSymbol method, int depth)
    {
        var declarations = Overrides(method).SelectMany(m => m.DeclaringSyntaxReferences).Select(r => r.GetSyntax()).ToList();
        if (declarations.Count == 0) return [null];
        return [.. declarations.Where(d => d is not MemberDeclarationSyntax m || !m.Modifiers.Any(SyntaxKind.AbstractKeyword)).SelectMany(d => d switch
        {
            MethodDeclarationSyntax m => Returned(m.ExpressionBody?.Expression, m.Body, depth),
            LocalFunctionStatementSyntax f => Returned(f.ExpressionBody?.Expression, f.Body, depth),
            _ => [null],
        })];
    }

    List<string?> Returned(ExpressionSyntax? expression, BlockSyntax? body, int depth)
    {
        if (expression != null) return Resolve(expression, depth + 1);
        if (body == null) return [null];
        return [.. body.DescendantNodes().OfType<ReturnStatementSyntax>().Where(r => r.Expression != null).SelectMany(r => Resolve(r.Expression!, depth + 1))];
    }

    /// <summary>The member and every member of the source that overrides it.</summary>
    IEnumerable<ISymbol> Overrides(ISymbol member)
    {
        yield return member;
        foreach (var declaration in overriding.Value[member.Name])
        {
            var model = compilation.GetSemanticModel(declaration.SyntaxTree);
            for (var over = model.GetDeclaredSymbol(declaration); over != null; over = Overridden(over))
                if (SymbolEqualityComparer.Default.Equals(Overridden(over), member.OriginalDefinition))
                {
                    yield return model.GetDeclaredSymbol(declaration)!;
                    break;
                }
        }
    }

    static ISymbol? Overridden(ISymbol symbol) => symbol switch
    {
        IMethodSymbol m => m.OverriddenMethod?.OriginalDefinition,
        IPropertySymbol p => p.OverriddenProperty?.OriginalDefinition,
        _ => null,
    };

    /// <summary>What a parameter is given at every call of its method, or its default where a call leaves it out.</summary>
    List<string?> Arguments(IParameterSymbol parameter, int depth)
    {
        if (parameter.ContainingSymbol is not IMethodSymbol method) return [null];
        if (method.MethodKind is MethodKind.LambdaMethod or MethodKind.AnonymousFunction) return DelegateArguments(parameter, depth);
        var values = new List<string?>();
        foreach (var (arguments, _) in calls.Value[method.OriginalDefinition])
        {
            var argument = arguments?.Arguments.FirstOrDefault(a => a.NameColon?.Name.Identifier.ValueText == parameter.Name)
                ?? (arguments != null && parameter.Ordinal < arguments.Arguments.Count && arguments.Arguments[parameter.Ordinal].NameColon == null
                    ? arguments.Arguments[parameter.Ordinal] : null);
            // A method that calls itself with the same parameter adds nothing to what its other callers give.
            if (argument != null && SymbolEqualityComparer.Default.Equals(compilation.GetSemanticModel(argument.SyntaxTree).GetSymbolInfo(argument.Expression).Symbol, parameter)) continue;
            if (argument != null) values.AddRange(Resolve(argument.Expression, depth + 1));
            else if (parameter.HasExplicitDefaultValue) values.Add(parameter.ExplicitDefaultValue as string);
            else values.Add(null);
        }
        return values.Count > 0 ? values : [null];
    }

    /// <summary>A parameter of a lambda kept in a field or property: what every call of that member gives it.</summary>
    List<string?> DelegateArguments(IParameterSymbol parameter, int depth)
    {
        var lambda = parameter.DeclaringSyntaxReferences.FirstOrDefault()?.GetSyntax().FirstAncestorOrSelf<LambdaExpressionSyntax>();
        var holder = lambda?.Parent is EqualsValueClauseSyntax { Parent: { } declaration } ? declaration : null;
        if (holder == null) return [null];
        var member = compilation.GetSemanticModel(holder.SyntaxTree).GetDeclaredSymbol(holder);
        var values = new List<string?>();
        foreach (var tree in trees)
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var call in tree.GetRoot().DescendantNodes().OfType<InvocationExpressionSyntax>())
                if (parameter.Ordinal < call.ArgumentList.Arguments.Count
                    && SymbolEqualityComparer.Default.Equals(model.GetSymbolInfo(call.Expression).Symbol, member))
                    values.AddRange(Resolve(call.ArgumentList.Arguments[parameter.Ordinal].Expression, depth + 1));
        }
        return values.Count > 0 ? values : [null];
    }

    static ILookup<ISymbol, (ArgumentListSyntax?, SemanticModel)> Calls(Compilation compilation, IReadOnlyList<SyntaxTree> trees)
    {
        var found = new List<(ISymbol, (ArgumentListSyntax?, SemanticModel))>();
        foreach (var tree in trees)
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                ArgumentListSyntax? arguments = node switch
                {
                    InvocationExpressionSyntax i => i.ArgumentList,
                    BaseObjectCreationExpressionSyntax o => o.ArgumentList,
                    ConstructorInitializerSyntax c => c.ArgumentList,
                    PrimaryConstructorBaseTypeSyntax p => p.ArgumentList,
                    _ => null,
                };
                if (arguments == null && node is not BaseObjectCreationExpressionSyntax) continue;
                var symbol = node is PrimaryConstructorBaseTypeSyntax primary
                    ? model.GetSymbolInfo(primary).Symbol
                    : model.GetSymbolInfo(node).Symbol;
                if (symbol is IMethodSymbol called) found.Add((called.OriginalDefinition, (arguments, model)));
            }
        }
        return found.ToLookup(f => f.Item1, f => f.Item2, SymbolEqualityComparer.Default);
    }
}
