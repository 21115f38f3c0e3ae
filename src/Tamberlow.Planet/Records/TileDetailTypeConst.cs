namespace Tamberlow.Planet.Records;

/// <summary>
/// The fixed content of a tile, as generated. This is the terrain code the contracts store.
/// Desert1 is hot sand, Desert2 the cold waste of the polar and high lands; the four forests run from broadleaf
/// (Forest1) through mixed (Forest2) and jungle (Forest3) to the cold conifers (Forest4).
/// </summary>
public enum TileDetailTypeConst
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
}
