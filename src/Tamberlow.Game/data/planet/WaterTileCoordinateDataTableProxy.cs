/*
 * Serves by position the rows that the inherited SetTable keeps, with no look-up by tile id.
 */
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The water tiles with their streaming group.</summary>
public class WaterTileCoordinateDataTableProxy : TableProxy<WaterTileCoordinateData>
{
    public new const string NAME = "WaterTileCoordinateDataTableProxy";

    public WaterTileCoordinateDataTableProxy(string name = NAME) : base(name) { }

    /// <summary>
    /// Empty until SetTable runs, then the very array it was given, not a copy.
    /// </summary>
    public WaterTileCoordinateData[] waterTileCoordinateDataTable => Rows;
}
