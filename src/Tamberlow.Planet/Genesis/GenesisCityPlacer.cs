using Tamberlow.Planet.Grid;
using Tamberlow.Planet.Records;
using Tamberlow.Planet.Terrain;

namespace Tamberlow.Planet.Genesis;

/// <summary>Stands each genesis city on the land tile nearest its place that is neither mountain nor pentagon, apart from the others.</summary>
public static class GenesisCityPlacer
{
    /// <summary>No two genesis cities stand within this many steps of each other.</summary>
    public const int MinimumSpacing = 4;

    /// <summary>The rows of the genesis city table, token ids from 1 in the order of the sites.</summary>
    public static InitCityData[] Place(PlanetTerrain terrain, IReadOnlyList<GenesisCitySite> sites)
    {
        var blocked = new bool[TileLayout.TileCount];
        var cities = new InitCityData[sites.Count];
        for (int i = 0; i < sites.Count; i++)
        {
            var site = sites[i];
            Vec3 target = FixedTrig.Direction(site.Latitude, site.Longitude);
            int best = -1;
            double closest = double.MinValue;
            for (int id = 0; id < TileLayout.TileCount; id++)
            {
                double dot = TileGeometry.UnitCentre(id).Dot(target);
                if (dot > closest && !blocked[id] && Fits(terrain.Detail[id]) && !TileLayout.IsPentagon(id))
                {
                    (best, closest) = (id, dot);
                }
            }

            if (best < 0)
            {
                throw new InvalidOperationException($"no land left for the genesis city {site.Name}.");
            }

            Block(blocked, best);
            cities[i] = new InitCityData
            {
                TileID = best,
                CityName = site.Name,
                CityType = (int)site.Culture,
                CityDescription = site.Description,
                URL = i + 1,
            };
        }

        return cities;
    }

    static bool Fits(TileDetailTypeDynamic detail) => detail is not (TileDetailTypeDynamic.Water or TileDetailTypeDynamic.Mountain);

    static void Block(bool[] blocked, int centre)
    {
        var ring = new List<int> { centre };
        blocked[centre] = true;
        for (int step = 1; step < MinimumSpacing; step++)
        {
            ring = [.. ring.SelectMany(TileLayout.Neighbors).Where(n => n >= 0 && !blocked[n]).Distinct()];
            ring.ForEach(n => blocked[n] = true);
        }
    }
}
