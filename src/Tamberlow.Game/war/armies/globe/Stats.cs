using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>A march of troops to draw on the planet: from the attacker's tile to the defender's, so many of each type, over a time.</summary>
public sealed class Stats
{
    public TileCoordinateData attackerCoord { get; set; } = new();
    public TileCoordinateData defenderCoord { get; set; } = new();
    public Dictionary<UnitType, int> units { get; set; } = [];
    /// <summary>Seconds of the march.</summary>
    public float duration { get; set; }
}
