namespace Tamberlow;

/// <summary>A table proxy that also finds its rows by tile id; a repeated id fails, so a damaged table never loads half-mapped.</summary>
public abstract class KeyedTableProxy<TRow>(string name, Func<TRow, int> key) : TableProxy<TRow>(name)
{
    public Dictionary<int, TRow> ByKey { get; private set; } = [];

    public override void SetTable(TRow[] rows)
    {
        var map = new Dictionary<int, TRow>(rows.Length);
        foreach (var row in rows) map.Add(key(row), row);
        base.SetTable(rows);
        ByKey = map;
    }
}
