/*
 * Maps a single reflected property to a table column and converts its values in both directions.
 * The constructor settles the conversion once: Classify turns the property's type into a kind and
 * an SQL type, and both stay fixed for the life of the object. ToDb and FromDb then switch on that
 * kind, so the two switches must stay mirror images, and a new kind needs a branch in each as well
 * as a line in Classify. All text is written and parsed with the invariant culture, so stored
 * values don't depend on the machine's locale.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;

namespace Tamberlow;

/// <summary>
/// One property as a table column: its SQL type and how its value is written and read. Big integers, unsigned 64-bit
/// values and number lists are decimal text (lists joined by ","), so values beyond SQLite's integers survive intact.
/// </summary>
public sealed class ColumnMap
{
    readonly PropertyInfo property;
    /// <summary>
    /// The property's type with any Nullable wrapper removed, so int? is classified and converted
    /// as int; whether null is allowed has to be asked of the property itself.
    /// </summary>
    readonly Type type;
    readonly Kind kind;

    enum Kind { Boolean, Integer, Enum, Real, Text, BigInteger, UInt64, IntList, UInt64List, BigIntegerList }

    public ColumnMap(PropertyInfo property)
    {
        this.property = property;
        type = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
        (kind, SqlType) = Classify(type) ?? throw new NotSupportedException("Don't know about " + property.PropertyType);
        IsPrimaryKey = property.IsDefined(typeof(PrimaryKeyAttribute));
        // A primary key counts as indexed and not null even without those attributes.
        IsIndexed = IsPrimaryKey || property.IsDefined(typeof(IndexedAttribute));
        IsNotNull = IsPrimaryKey || property.IsDefined(typeof(NotNullAttribute));
    }

    public string Name => property.Name;
    public string SqlType { get; }
    public bool IsPrimaryKey { get; }
    public bool IsIndexed { get; }
    public bool IsNotNull { get; }

    /// <summary>
    /// Null means the type can't be stored, which the constructor turns into an exception; a byte[]
    /// property ends that way, for example. A uint gets bigint because its upper half doesn't fit a
    /// signed 32-bit integer.
    /// </summary>
    static (Kind, string)? Classify(Type t)
    {
        if (t == typeof(bool)) return (Kind.Boolean, "integer");
        if (t.IsEnum) return (Kind.Enum, "integer");
        if (t == typeof(byte) || t == typeof(sbyte) || t == typeof(short) || t == typeof(ushort) || t == typeof(int)) return (Kind.Integer, "integer");
        if (t == typeof(uint) || t == typeof(long)) return (Kind.Integer, "bigint");
        if (t == typeof(float) || t == typeof(double) || t == typeof(decimal)) return (Kind.Real, "float");
        if (t == typeof(string)) return (Kind.Text, "varchar");
        if (t == typeof(BigInteger)) return (Kind.BigInteger, "varchar");
        if (t == typeof(ulong)) return (Kind.UInt64, "varchar");
        var element = t.IsArray ? t.GetElementType() : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;
        if (element == typeof(int)) return (Kind.IntList, "varchar");
        if (element == typeof(ulong)) return (Kind.UInt64List, "varchar");
        if (element == typeof(BigInteger)) return (Kind.BigIntegerList, "varchar");
        return null;
    }

    /// <summary>The value to bind for this column of a record; null becomes SQL NULL.</summary>
    public object ToDb(object record)
    {
        var value = property.GetValue(record);
        if (value == null) return DBNull.Value;
        // A nullable property's value arrives boxed as its underlying type, so the direct casts
        // hold for it too. The last branch takes the three list kinds: 1, 2, 3 becomes "1,2,3",
        // and an empty list becomes empty text, distinct from NULL.
        return kind switch
        {
            Kind.Boolean => (bool)value ? 1L : 0L,
            Kind.Enum or Kind.Integer => Convert.ToInt64(value, CultureInfo.InvariantCulture),
            Kind.Real => Convert.ToDouble(value, CultureInfo.InvariantCulture),
            Kind.Text => value,
            Kind.BigInteger => ((BigInteger)value).ToString(CultureInfo.InvariantCulture),
            Kind.UInt64 => ((ulong)value).ToString(CultureInfo.InvariantCulture),
            _ => string.Join(",", ((System.Collections.IEnumerable)value).Cast<IFormattable>().Select(v => v.ToString(null, CultureInfo.InvariantCulture))),
        };
    }

    /// <summary>Stores a value read from the table into the record; an empty list text reads back as an empty list.</summary>
    public void FromDb(object record, object dbValue)
    {
        if (dbValue is DBNull)
        {
            // A non-nullable value property is left untouched by NULL and keeps what the record
            // already held.
            if (!type.IsValueType || Nullable.GetUnderlyingType(property.PropertyType) != null) property.SetValue(record, null);
            return;
        }
        // Conversion targets the unwrapped type because Convert.ChangeType can't convert to a
        // Nullable. A number outside the property's range throws instead of wrapping.
        property.SetValue(record, kind switch
        {
            Kind.Boolean => Convert.ToInt64(dbValue, CultureInfo.InvariantCulture) != 0,
            Kind.Enum => Enum.ToObject(type, Convert.ToInt64(dbValue, CultureInfo.InvariantCulture)),
            Kind.Integer or Kind.Real => Convert.ChangeType(dbValue, type, CultureInfo.InvariantCulture),
            Kind.Text => Convert.ToString(dbValue, CultureInfo.InvariantCulture),
            Kind.BigInteger => BigInteger.Parse(Text(dbValue), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
            Kind.UInt64 => ulong.Parse(Text(dbValue), NumberStyles.None, CultureInfo.InvariantCulture),
            Kind.IntList => List(dbValue, s => int.Parse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)),
            Kind.UInt64List => List(dbValue, s => ulong.Parse(s, NumberStyles.None, CultureInfo.InvariantCulture)),
            _ => List(dbValue, s => BigInteger.Parse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)),
        });
    }

    static string Text(object dbValue) => Convert.ToString(dbValue, CultureInfo.InvariantCulture)!;

    object List<T>(object dbValue, Func<string, T> parse)
    {
        var text = Text(dbValue);
        // Splitting empty text would give one empty item, which the number parsers reject, hence
        // the length test.
        var items = text.Length == 0 ? [] : text.Split(',').Select(parse).ToArray();
        // The result must match the property's declared shape, as reflection won't assign an array
        // to a List property or the reverse.
        return type.IsArray ? items : new List<T>(items);
    }
}
