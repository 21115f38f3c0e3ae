namespace Tamberlow;

/// <summary>
/// A table proxy that also finds its rows by tile id; a repeated id fails, so a damaged table never loads half-mapped.
/// The lookup is made when it is first asked for: most of the planet's tables are read by position alone, and a lookup
/// of every tile held for the whole run would be a second table of it.
/// </summary>
public abstract class KeyedTableProxy<TRow>(string name, Func<TRow, int> key) : TableProxy<TRow>(name)
{
    Dictionary<int, TRow>? byKey;

    public Dictionary<int, TRow> ByKey => byKey ??= Map(Rows);

    public override void SetTable(TRow[] rows)
    {
        // Mapped once here only to refuse a repeated id before the table is taken.
        Map(rows);
        base.SetTable(rows);
        byKey = null;
    }

    Dictionary<int, TRow> Map(TRow[] rows)
    {
        var map = new Dictionary<int, TRow>(rows.Length);
        foreach (var row in rows) map.Add(key(row), row);
        return map;
    }
}
