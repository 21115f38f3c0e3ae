using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The grid cell of every land-tile streaming group.</summary>
public class PositionToGroupIdTableProxy : TableProxy<PositionToGroupID>
{
    public new const string NAME = "PositionToGroupIdTableProxy";

    public PositionToGroupIdTableProxy(string name = NAME) : base(name) { }

    public PositionToGroupID[] positionToGroupIdTable => Rows;
}
