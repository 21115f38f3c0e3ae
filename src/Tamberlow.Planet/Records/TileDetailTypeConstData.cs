using Tamberlow.Planet.Storage;

namespace Tamberlow.Planet.Records;

/// <summary>The fixed content of one tile.</summary>
public class TileDetailTypeConstData
{
    [PrimaryKey, NotNull]
    public int tileID { get; set; }

    [NotNull]
    public TileDetailTypeDynamic tileDetailType { get; set; }
}
