namespace Tamberlow.Planet.Records;

/// <summary>The current content of a tile: its fixed terrain, or the settlement that stands on it.</summary>
public enum TileDetailTypeDynamic
{
    Water = 0,
    Desert1 = 1,
    Desert2 = 2,
    Grasslands = 3,
    Hill = 4,
    Mountain = 5,
    Forest1 = 6,
    Forest2 = 7,
    Forest3 = 8,
    Forest4 = 9,
    Capital = 10,
    Town = 11,
    Genesis = 12,
    RazeTown = 13,
}
