using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The current content of every tile, indexed by tile id; the world sync writes settlements into it, in memory only.</summary>
public class TileDynamicTypeDataTableProxy : TableProxy<TileDetailTypeDynamicData>
{
    public new const string NAME = "TileDynamicTypeDataTableProxy";

    public TileDynamicTypeDataTableProxy(string name = NAME) : base(name) { }

    public TileDetailTypeDynamicData[] tileDetailTypeDynamicArray => Rows;

    public void SetTileType(int tileId, TileDetailTypeDynamic type) => Rows[tileId].tileDetailType = type;

    /// <summary>The tile's content, or none when the table holds no row for it.</summary>
    public TileDetailTypeDynamic? GetTileType(int tileId) =>
        tileId >= 0 && tileId < Rows.Length ? Rows[tileId]?.tileDetailType : null;
}
