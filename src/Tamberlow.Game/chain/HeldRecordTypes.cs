using System.Collections.Concurrent;
using System.Reflection;

namespace Tamberlow;

/// <summary>
/// Holds the reflection data of the records that the chain library encodes and decodes, for as long as the game runs.
/// </summary>
/// <remarks>
/// The library reads a call's fields and sets a reply's fields through reflection, and the runtime emits and compiles
/// a small stub for each property it invokes more than once. The runtime lets go of a type's reflection data (and the
/// stubs with it) whenever nothing holds it, so after every full collection each read of the sync compiled its
/// records' stubs again. A held property keeps its type's reflection data, and with it the stubs that were made.
/// </remarks>
public static class HeldRecordTypes
{
    static readonly ConcurrentDictionary<Type, PropertyInfo[]> held = new();

    const BindingFlags Every = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Holds <typeparamref name="T"/>'s properties, its base types' and those of the records its properties hold.</summary>
    public static void Hold<T>() => Held<T>.Touch();

    /// <summary>Whether <paramref name="type"/>'s reflection data is held.</summary>
    public static bool IsHeld(Type type) => held.ContainsKey(type);

    static void Hold(Type? type)
    {
        for (; type != null && type != typeof(object) && !held.ContainsKey(type); type = type.BaseType)
        {
            if (IsLibraryType(type)) return;
            var properties = type.GetProperties(Every);
            if (!held.TryAdd(type, properties)) return;
            foreach (var property in properties) Hold(RecordOf(property.PropertyType));
        }
    }

    /// <summary>The record that a property holds, alone or as the elements of an array or a list.</summary>
    static Type? RecordOf(Type type)
    {
        while (true)
        {
            if (type.IsArray) type = type.GetElementType()!;
            else if (type.IsGenericType && type.GetGenericArguments() is [var element]) type = element;
            else break;
        }
        return type.IsPrimitive || type.IsEnum || IsLibraryType(type) ? null : type;
    }

    /// <summary>The runtime's and the chain library's own types (numbers, strings, hex values), which are not records.</summary>
    static bool IsLibraryType(Type type) =>
        type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal) || ns.StartsWith("Nethereum", StringComparison.Ordinal));

    /// <summary>A type's properties are looked up once; afterwards holding it costs a static field's read.</summary>
    static class Held<T>
    {
        static Held() => Hold(typeof(T));

        public static void Touch() { }
    }
}
