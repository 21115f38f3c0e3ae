using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Tamberlow.Game.Tests;

/// <summary>
/// Which methods a type's code can call, read from the IL of one assembly. A notification is not a call: the walk
/// stops at the facade and the framework's bases, so one command does not reach every other through them.
/// </summary>
public sealed class CallWalker(Assembly assembly)
{
    static readonly HashSet<Type> Dispatch = [typeof(Facade), typeof(TB_Facade), typeof(Controller), typeof(View), typeof(Notifier),
        typeof(ICommand), typeof(IOrderCommand), typeof(IMediator), typeof(INotifier), typeof(SimpleCommand), typeof(MacroCommand),
        typeof(OrderSimpleCommand), typeof(OrderMacroCommand), typeof(Mediator)];

    const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

    readonly Type[] types = assembly.GetTypes();
    readonly Dictionary<MethodBase, List<MethodBase>> edges = [];

    public bool Reaches(Type start, MethodInfo target)
    {
        var goal = Normal(target);
        return PathTo(start, m => m == goal) != null;
    }

    /// <summary>
    /// The calls from one of the type's methods (its bases' included) to the first method that <paramref name="target"/>
    /// picks, as "Type.Method" names; none when the type's code cannot reach such a method.
    /// </summary>
    public IReadOnlyList<string>? PathTo(Type start, Func<MethodBase, bool> target)
    {
        var from = new Dictionary<MethodBase, MethodBase?>();
        var queue = new Queue<MethodBase>();
        foreach (var m in MethodsOf(start))
            if (from.TryAdd(m, null)) queue.Enqueue(m);
        while (queue.TryDequeue(out var method))
        {
            if (target(method))
            {
                var path = new List<string>();
                for (MethodBase? at = method; at != null; at = from[at]) path.Insert(0, at.DeclaringType?.Name + "." + at.Name);
                return path;
            }
            foreach (var next in Callees(method))
                if (from.TryAdd(next, method)) queue.Enqueue(next);
        }
        return null;
    }

    /// <summary>The type's own methods and those of its bases inside the assembly.</summary>
    IEnumerable<MethodBase> MethodsOf(Type type)
    {
        for (var t = type; t != null && t.Assembly == assembly; t = t.BaseType)
        {
            var definition = t.IsGenericType ? t.GetGenericTypeDefinition() : t;
            foreach (var m in definition.GetMethods(All)) yield return m;
            foreach (var c in definition.GetConstructors(All)) yield return c;
        }
    }

    List<MethodBase> Callees(MethodBase method)
    {
        if (edges.TryGetValue(method, out var known)) return known;
        var found = new List<MethodBase>();
        edges[method] = found;
        if (method.Module.Assembly != assembly || method.DeclaringType is { } owner && Dispatch.Contains(owner)) return found;
        if (method.GetCustomAttribute<StateMachineAttribute>() is { } machine)
            found.AddRange(machine.StateMachineType.GetMethods(All).Where(m => m.Name == "MoveNext"));
        if (method.IsAbstract || method.IsVirtual) found.AddRange(Overrides(method));
        foreach (var normal in Calls(method))
        {
            found.Add(normal);
            if (normal.IsAbstract || normal.IsVirtual) found.AddRange(Overrides(normal));
        }
        return found;
    }

    /// <summary>
    /// The types of the assembly whose own code (their async bodies and lambdas included) calls the method itself, not
    /// through another method, by name.
    /// </summary>
    public SortedSet<string> DirectCallers(MethodInfo target)
    {
        var goal = Normal(target);
        var callers = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in types)
        {
            if (!type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)).Any(m => Calls(m).Contains(goal))) continue;
            var owner = type;
            while (owner.DeclaringType != null && owner.IsDefined(typeof(CompilerGeneratedAttribute), false)) owner = owner.DeclaringType;
            callers.Add(owner.Name);
        }
        return callers;
    }

    /// <summary>The methods that the IL of one method calls, as their definitions.</summary>
    static List<MethodBase> Calls(MethodBase method)
    {
        var found = new List<MethodBase>();
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) return found;
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int i = 0; i < il.Length;)
        {
            var code = il[i] == 0xFE ? OpCodesByValue[(short)(0xFE00 | il[i + 1])] : OpCodesByValue[il[i]];
            i += code.Size;
            if (code.OperandType == OperandType.InlineMethod)
            {
                try
                {
                    if (method.Module.ResolveMethod(BitConverter.ToInt32(il, i), typeArgs, methodArgs) is { } callee) found.Add(Normal(callee));
                }
                catch (ArgumentException) { }
            }
            i += OperandSize(code, il, i);
        }
        return found;
    }

    /// <summary>Every method of the assembly that can stand for a virtual or interface method at run time.</summary>
    IEnumerable<MethodBase> Overrides(MethodBase method)
    {
        if (method.DeclaringType is not { } owner || owner.Assembly != assembly || Dispatch.Contains(owner)) yield break;
        int arity = method.GetParameters().Length;
        foreach (var type in types)
        {
            if (type == owner || !Derives(type, owner)) continue;
            foreach (var m in type.GetMethods(All))
                if ((m.Name == method.Name || m.Name.EndsWith("." + method.Name, StringComparison.Ordinal)) && m.GetParameters().Length == arity)
                    yield return m;
        }
    }

    static bool Derives(Type type, Type owner)
    {
        var definition = owner.IsGenericType ? owner.GetGenericTypeDefinition() : owner;
        for (var t = type; t != null; t = t.BaseType)
            if ((t.IsGenericType ? t.GetGenericTypeDefinition() : t) == definition) return true;
        return type.GetInterfaces().Any(i => (i.IsGenericType ? i.GetGenericTypeDefinition() : i) == definition);
    }

    /// <summary>A method of a generic type or a generic method as its definition, so instances meet in one node.</summary>
    static MethodBase Normal(MethodBase method)
    {
        if (method is MethodInfo { IsGenericMethod: true, IsGenericMethodDefinition: false } generic) method = generic.GetGenericMethodDefinition();
        if (method.DeclaringType is { IsGenericType: true, IsGenericTypeDefinition: false } owner)
        {
            var definition = owner.GetGenericTypeDefinition();
            return definition.GetMethods(All).Cast<MethodBase>().Concat(definition.GetConstructors(All))
                .FirstOrDefault(m => m.MetadataToken == method.MetadataToken && m.Module == method.Module) ?? method;
        }
        return method;
    }

    static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
