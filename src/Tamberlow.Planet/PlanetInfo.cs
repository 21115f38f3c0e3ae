namespace Tamberlow.Planet;

/// <summary>The planet's fixed size: 40,962 tiles, twelve of them pentagons.</summary>
public static class PlanetInfo
{
    public const int TileCount = 40962;
}
