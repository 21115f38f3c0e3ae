namespace Tamberlow.Planet.Records;

/// <summary>The current content of one tile; the world sync overwrites it in memory as settlements come and go.</summary>
public class TileDetailTypeDynamicData
{
    public int tileID { get; set; }

    public TileDetailTypeDynamic tileDetailType { get; set; }

    public bool NeedUpdate { get; set; }
}
