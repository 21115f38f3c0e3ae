namespace Tamberlow.Planet.Records;

/// <summary>What a tile yields as: its terrain, or a settlement. Indexes the harvest table.</summary>
public enum HarvestType
{
    Water = 0,
    Desert = 1,
    Grasslands = 2,
    Hill = 3,
    Mountain = 4,
    Forest = 5,
    Capital = 6,
    Town = 7,
}
