/*
 * Decides how one property of a row record becomes a SQLite column, and converts its values in
 * both directions. For picks the SQL type and refuses a type it cannot map, so an unsupported
 * property fails when the mapping is built, before a row is written. ToStored passes the
 * property's value through Store, and FromStored reverses that through Load. SqlTypeOf, Store and
 * Load must agree on the stored form, so a newly supported type has to be checked in the three of
 * them.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;

namespace Tamberlow.Planet.Storage;

/// <summary>One read-write property of a row record as a table column: its SQL type and how its value is stored and read.</summary>
public sealed class ColumnMapping
{
    ColumnMapping(PropertyInfo property, string sqlType)
    {
        Property = property;
        SqlType = sqlType;
        IsPrimaryKey = property.IsDefined(typeof(PrimaryKeyAttribute));
        // A primary key counts as indexed here, although TableMapping creates no separate index
        // for it.
        IsIndexed = IsPrimaryKey || property.IsDefined(typeof(IndexedAttribute));
        IsNotNull = property.IsDefined(typeof(NotNullAttribute));
    }

    public PropertyInfo Property { get; }

    public string Name => Property.Name;

    /// <summary>"integer", "bigint", "float" or "varchar".</summary>
    public string SqlType { get; }

    public bool IsPrimaryKey { get; }

    public bool IsIndexed { get; }

    public bool IsNotNull { get; }

    internal static ColumnMapping For(PropertyInfo property) =>
        new(property, SqlTypeOf(property.PropertyType) ?? throw new NotSupportedException("Don't know about " + property.PropertyType));

    /// <summary>The value to bind for a row.</summary>
    public object ToStored(object row) => Store(Property.GetValue(row));

    /// <summary>Sets a row's property from a stored value.</summary>
    public void FromStored(object row, object stored) => Property.SetValue(row, Load(Property.PropertyType, stored));

    static string? SqlTypeOf(Type type)
    {
        // A nullable type maps as the type it wraps, so int? is an "integer" column like int;
        // whether it accepts NULL depends on NotNullAttribute alone.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(bool) || type == typeof(byte) || type == typeof(sbyte) || type == typeof(short)
            || type == typeof(ushort) || type == typeof(int) || type.IsEnum)
        {
            return "integer";
        }

        if (type == typeof(uint) || type == typeof(long))
        {
            return "bigint";
        }

        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
        {
            return "float";
        }

        // SQLite integers are signed 64-bit, so a ulong above 9223372036854775807 or a large
        // BigInteger would not fit and is kept as decimal text. Such columns therefore sort as
        // text in SQL, with "10" before "9".
        return type == typeof(string) || type == typeof(BigInteger) || type == typeof(ulong) || ListElement(type) is not null
            ? "varchar"
            : null;
    }

    /// <summary>The element type of an array or list of 32-bit, unsigned 64-bit or big integers.</summary>
    static Type? ListElement(Type type)
    {
        Type? element = type.IsArray ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
            : null;
        // Other element types return null, so a List<long> property is rejected by For.
        return element == typeof(int) || element == typeof(ulong) || element == typeof(BigInteger) ? element : null;
    }

    /// <summary>
    /// The order of cases matters: a string is also enumerable, so it must be matched before the
    /// list case, which would otherwise join its characters with commas. A list [3, -1] becomes
    /// "3,-1" and an empty one "". The invariant culture keeps the text the same on machines with
    /// other regional settings.
    /// </summary>
    static object Store(object? value) => value switch
    {
        null => DBNull.Value,
        bool b => b ? 1L : 0L,
        Enum e => Convert.ToInt64(e, CultureInfo.InvariantCulture),
        float f => (double)f,
        double d => d,
        decimal d => (double)d,
        BigInteger big => big.ToString(CultureInfo.InvariantCulture),
        ulong u => u.ToString(CultureInfo.InvariantCulture),
        string s => s,
        System.Collections.IEnumerable list => string.Join(",", list.Cast<IFormattable>().Select(x => x.ToString(null, CultureInfo.InvariantCulture))),
        IConvertible number => Convert.ToInt64(number, CultureInfo.InvariantCulture),
        _ => throw new NotSupportedException("Cannot store type: " + value.GetType()),
    };

    static object? Load(Type type, object stored)
    {
        if (stored is DBNull)
        {
            // NULL becomes the default of a value type, such as 0 or false, and null for a
            // nullable, a string, an array or a list.
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        var inv = CultureInfo.InvariantCulture;
        if (type.IsEnum)
        {
            // The number is not checked against the enum's names, so a stored value without a name
            // still loads as that number.
            return Enum.ToObject(type, Convert.ToInt64(stored, inv));
        }

        if (type == typeof(BigInteger))
        {
            return BigInteger.Parse((string)stored, NumberStyles.AllowLeadingSign, inv);
        }

        if (type == typeof(ulong))
        {
            return ulong.Parse((string)stored, inv);
        }

        if (ListElement(type) is { } element)
        {
            return LoadList(type, element, (string)stored);
        }

        // SQLite hands back long and double, which are narrowed here to the property's type; a
        // long too large for an int throws OverflowException. List elements arrive as text and are
        // parsed by the same call.
        return type == typeof(string) ? (string)stored : Convert.ChangeType(stored, type, inv);
    }

    static object LoadList(Type type, Type element, string text)
    {
        // Splitting an empty text would give one empty part, which does not parse as a number, so
        // an empty list is handled apart.
        string[] parts = text.Length == 0 ? [] : text.Split(',');
        var values = Array.CreateInstance(element, parts.Length);
        for (int i = 0; i < parts.Length; i++)
        {
            values.SetValue(Load(element, parts[i]), i);
        }

        if (type.IsArray)
        {
            return values;
        }

        var list = (System.Collections.IList)Activator.CreateInstance(type)!;
        foreach (object? value in values)
        {
            list.Add(value);
        }

        return list;
    }
}
