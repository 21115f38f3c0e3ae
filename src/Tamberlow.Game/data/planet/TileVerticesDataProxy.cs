using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The corner points of every tile, indexed by tile id.</summary>
public class TileVerticesDataProxy : TableProxy<TileVerticesData>
{
    public new const string NAME = "TileVerticesDataProxy";

    public TileVerticesDataProxy(string name = NAME) : base(name) { }

    public TileVerticesData[] tileVerticesDataTable => Rows;
}
