using System.Numerics;

namespace Tamberlow;

/// <summary>A settlement of the empire: the empire's id and the town's, 0 for the capital.</summary>
public class BuildingLocation
{
    public BigInteger EmpireID { get; set; }
    public BigInteger TownID { get; set; }
}

/// <summary>The body of an upgrade start: where, and which building.</summary>
public class SendUpgradeData
{
    public BuildingLocation Location { get; set; } = new();
    public BuildingType Type { get; set; }
}
