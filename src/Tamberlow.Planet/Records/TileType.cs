namespace Tamberlow.Planet.Records;

/// <summary>The terrain class of a tile.</summary>
public enum TileType
{
    Water = 0,
    Desert = 1,
    Grasslands = 2,
    Hill = 3,
    Mountain = 4,
    Forest = 5,
    Tundra = 6,
    End = 7,
}
