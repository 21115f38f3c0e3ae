using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>A genesis city as its sale panel shows it: name, culture, description, the terrain of its neighbours and its token's marketplace index.</summary>
public sealed class GenesisCityData
{
    public string CityName { get; set; } = "";

    public CityType type { get; set; }

    /// <summary>The terrain of each neighbour tile, in neighbour order (despite the name, types and not ids).</summary>
    public List<TileType> NeighborTileID { get; set; } = [];

    /// <summary>The description; null when the city's row has none.</summary>
    public string? CityDescription { get; set; }

    /// <summary>The marketplace index of the city's token; 0 when it has none.</summary>
    public int URLIndex { get; set; }
}
