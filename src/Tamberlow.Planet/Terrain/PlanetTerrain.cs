using Tamberlow.Planet.Records;

namespace Tamberlow.Planet.Terrain;

/// <summary>The generated surface: each tile's fixed content and continent, indexed by tile id.</summary>
public sealed class PlanetTerrain(uint seed, TileDetailTypeDynamic[] detail, ContinentType[] continents)
{
    public uint Seed { get; } = seed;

    public IReadOnlyList<TileDetailTypeDynamic> Detail { get; } = detail;

    public IReadOnlyList<ContinentType> Continents { get; } = continents;

    public bool IsLand(int id) => Detail[id] != TileDetailTypeDynamic.Water;
}
