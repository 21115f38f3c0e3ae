using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>Every tile's centre, orientation and neighbours, indexed by tile id and by a map of tile ids.</summary>
public class TileCoordinateDataTableProxy(string name = TileCoordinateDataTableProxy.NAME)
    : KeyedTableProxy<TileCoordinateData>(name, row => row.ID)
{
    public new const string NAME = "TileCoordinateDataTableProxy";

    public TileCoordinateData[] TileCoordinateDataTable => Rows;
    public Dictionary<int, TileCoordinateData> TileCoordinateDataDic => ByKey;
}
