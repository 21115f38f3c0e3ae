using Tamberlow.Planet.Storage;

namespace Tamberlow.Planet.Records;

/// <summary>A water tile; water is not streamed, so its group is -1.</summary>
public class WaterTileCoordinateData : TileCoordinateData
{
    public WaterTileCoordinateData()
    {
    }

    public WaterTileCoordinateData(TileCoordinateData tile, int group)
    {
        CopyTileFrom(tile);
        groupID = group;
    }

    [NotNull]
    public int groupID { get; set; }
}
