using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>Every tile's terrain class, in table order and by tile id.</summary>
public class TileTypeDataTableProxy : TableProxy<TileTypeData>
{
    public new const string NAME = "TestCurrentTileTypeDataTableProxy";

    public TileTypeDataTableProxy(string name = NAME) : base(name) { }

    public TileTypeData[] tileTypeDataTable => Rows;
    public Dictionary<int, TileTypeData> tileTypeDataDic { get; private set; } = [];

    public override void SetTable(TileTypeData[] rows)
    {
        var map = new Dictionary<int, TileTypeData>(rows.Length);
        foreach (var row in rows) map.Add(row.tileID, row);
        base.SetTable(rows);
        tileTypeDataDic = map;
    }
}
