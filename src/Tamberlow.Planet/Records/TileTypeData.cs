using Tamberlow.Planet.Storage;

namespace Tamberlow.Planet.Records;

/// <summary>The terrain class of one tile.</summary>
public class TileTypeData
{
    [PrimaryKey, NotNull]
    public int tileID { get; set; }

    [NotNull]
    public TileType tileType { get; set; }
}
