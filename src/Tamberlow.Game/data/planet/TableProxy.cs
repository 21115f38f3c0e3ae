namespace Tamberlow;

/// <summary>Base of the proxies that hold one table of the planet database whole, in table order.</summary>
public abstract class TableProxy<TRow> : Proxy
{
    protected TableProxy(string name) : base(name) { }

    public TRow[] Rows { get; private set; } = [];

    /// <summary>Keeps the rows; proxies with look-up maps build them here.</summary>
    public virtual void SetTable(TRow[] rows) => Rows = rows;
}
