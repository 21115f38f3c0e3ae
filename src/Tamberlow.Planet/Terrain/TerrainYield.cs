using Tamberlow.Planet.Records;

namespace Tamberlow.Planet.Terrain;

/// <summary>One harvest type's yield per period, in whole units.</summary>
public sealed record TerrainYield(HarvestType Type, int Food, int Stone, int Wood, int Metal, int Inspiration, int Gold)
{
    /// <summary>The six amounts in the chain's order: food, wood, stone, metal, inspiration, gold.</summary>
    public int[] InChainOrder() => [Food, Wood, Stone, Metal, Inspiration, Gold];

    public HarvestData ToHarvestData() => new()
    {
        harvestType = Type,
        Time = TerrainYields.PeriodSeconds,
        Food = Food * TerrainYields.Scale,
        Stone = Stone * TerrainYields.Scale,
        Wood = Wood * TerrainYields.Scale,
        Metal = Metal * TerrainYields.Scale,
        Inspiration = Inspiration * TerrainYields.Scale,
        Gold = Gold * TerrainYields.Scale,
        TimeElapsed = 0,
    };
}
