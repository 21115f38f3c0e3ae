using Tamberlow.Planet.Storage;

namespace Tamberlow.Planet.Records;

/// <summary>A land tile, with the streaming group whose cell holds its centre.</summary>
public class LandTileCoordinateData : TileCoordinateData
{
    public LandTileCoordinateData()
    {
    }

    public LandTileCoordinateData(TileCoordinateData tile, int group)
    {
        CopyTileFrom(tile);
        groupID = group;
    }

    [NotNull]
    public int groupID { get; set; }
}
