using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The land tiles with their streaming group, in table order.</summary>
public class LandTileCoordinateDataTableProxy : TableProxy<LandTileCoordinateData>
{
    public new const string NAME = "LandTileCoordinateDataTableProxy";

    public LandTileCoordinateDataTableProxy(string name = NAME) : base(name) { }

    public LandTileCoordinateData[] landTileCoordinateDataTable => Rows;
}
