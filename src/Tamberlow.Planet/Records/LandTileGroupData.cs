using Tamberlow.Planet.Storage;
using Tamberlow.Planet.Streaming;

namespace Tamberlow.Planet.Records;

/// <summary>
/// One streaming group of land tiles: its grid cell, and at run time the group's tiles and their current types,
/// which the world map's start-up split hands it.
/// </summary>
public class LandTileGroupData
{
    /// <summary>The number of <see cref="TileType"/> names.</summary>
    public const int TileTypeLength = 8;

    /// <summary>The group's land tiles (run time only).</summary>
    public LandTileCoordinateData[] landTileCoordinatesOfThisGroup = [];

    /// <summary>The current type rows of those tiles, the very rows of the dynamic type table (run time only).</summary>
    public TileDetailTypeDynamicData[] dynamicTypeOfThisGroup = [];

    /// <summary>Private copies of the type rows as last drawn (run time only).</summary>
    public TileDetailTypeDynamicData[]? lastDynamicTypeOfThisGroup;

    /// <summary>The group's refresh loop and its cancellation (run time only).</summary>
    public Task? task;

    public CancellationTokenSource? cts;

    [PrimaryKey, NotNull]
    public int GroupID { get; set; }

    [NotNull]
    public int X { get; set; }

    [NotNull]
    public int Y { get; set; }

    [NotNull]
    public int Z { get; set; }

    public GridCell Position => new(X, Y, Z);

    /// <summary>Gives the group its tiles and their type rows; entry k of both is the same tile.</summary>
    public void SetSplitGroupData(LandTileCoordinateData[] tiles, TileDetailTypeDynamicData[] dynamicTypes)
    {
        if (tiles.Length != dynamicTypes.Length)
        {
            throw new ArgumentException($"group {GroupID}: {tiles.Length} tiles but {dynamicTypes.Length} type rows.");
        }

        landTileCoordinatesOfThisGroup = tiles;
        dynamicTypeOfThisGroup = dynamicTypes;
    }
}
