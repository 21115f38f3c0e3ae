using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The land-tile streaming groups, which the world map fills with their tiles.</summary>
public class LandTileGroupDataProxy : TableProxy<LandTileGroupData>
{
    public new const string NAME = "LandTileGroupDataProxy";

    public LandTileGroupDataProxy(string name = NAME) : base(name) { }

    public LandTileGroupData[] landTileGroupDataArray => Rows;
}
