using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>Every tile's centre, orientation and neighbours, indexed by tile id and by a map of tile ids.</summary>
public class TileCoordinateDataTableProxy : TableProxy<TileCoordinateData>
{
    public new const string NAME = "TileCoordinateDataTableProxy";

    public TileCoordinateDataTableProxy(string name = NAME) : base(name) { }

    public TileCoordinateData[] TileCoordinateDataTable => Rows;
    public Dictionary<int, TileCoordinateData> TileCoordinateDataDic { get; private set; } = [];

    /// <summary>A repeated tile id fails, so a damaged table never loads half-mapped.</summary>
    public override void SetTable(TileCoordinateData[] rows)
    {
        var map = new Dictionary<int, TileCoordinateData>(rows.Length);
        foreach (var row in rows) map.Add(row.ID, row);
        base.SetTable(rows);
        TileCoordinateDataDic = map;
    }
}
