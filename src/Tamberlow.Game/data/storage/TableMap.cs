using System.Collections.Concurrent;
using System.Reflection;

namespace Tamberlow;

/// <summary>
/// How a record type maps to its table: the table is named as the record, and every public read-write instance property
/// is a column in declaration order, a derived record's own properties before its base's.
/// </summary>
public sealed class TableMap
{
    static readonly ConcurrentDictionary<Type, TableMap> cache = new();

    TableMap(Type type)
    {
        Type = type;
        Name = type.Name;
        var columns = new List<ColumnMap>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            columns.AddRange(t.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(p => p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0 && p.GetSetMethod() != null)
                .OrderBy(p => p.MetadataToken)
                .Select(p => new ColumnMap(p)));
        Columns = columns;
        PrimaryKey = columns.FirstOrDefault(c => c.IsPrimaryKey);
    }

    public static TableMap For(Type type) => cache.GetOrAdd(type, t => new TableMap(t));

    public Type Type { get; }
    public string Name { get; }
    public IReadOnlyList<ColumnMap> Columns { get; }
    public ColumnMap? PrimaryKey { get; }
}
