namespace Tamberlow.Planet.Records;

/// <summary>
/// The content of a tile: its terrain, fixed when the planet is made and stored by the contracts as a code from 0 to 9
/// (see <see cref="Terrain.TerrainCodes.Terrains"/>), or the settlement that stands on it now.
/// Desert1 is hot sand, Desert2 the cold waste of the polar and high lands; the four forests run from broadleaf
/// (Forest1) through mixed (Forest2) and jungle (Forest3) to the cold conifers (Forest4).
/// </summary>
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
