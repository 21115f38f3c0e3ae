/*
 * Stores one streaming group's integer grid cell as a table row keyed by GroupID; Position has no
 * setter, so it is derived and not a column.
 */
using Tamberlow.Planet.Storage;
using Tamberlow.Planet.Streaming;

namespace Tamberlow.Planet.Records;

/// <summary>The grid cell of one streaming group.</summary>
public class PositionToGroupID
{
    [PrimaryKey, NotNull]
    public int GroupID { get; set; }

    [NotNull]
    public int X { get; set; }

    [NotNull]
    public int Y { get; set; }

    [NotNull]
    public int Z { get; set; }

    public GridCell Position => new(X, Y, Z);
}
