using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>Every tile's terrain class, in table order and by tile id.</summary>
public class TileTypeDataTableProxy(string name = TileTypeDataTableProxy.NAME) : KeyedTableProxy<TileTypeData>(name, row => row.tileID)
{
    public new const string NAME = "TestCurrentTileTypeDataTableProxy";

    public TileTypeData[] tileTypeDataTable => Rows;
    public Dictionary<int, TileTypeData> tileTypeDataDic => ByKey;
}
