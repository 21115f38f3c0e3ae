using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The fixed content of every tile, indexed by tile id.</summary>
public class TileConstTypeDataTableProxy : TableProxy<TileDetailTypeConstData>
{
    public new const string NAME = "TileConstTypeDataTableProxy";

    public TileConstTypeDataTableProxy(string name = NAME) : base(name) { }

    public TileDetailTypeConstData[] tileDetailTypeConstDataArray => Rows;
}
