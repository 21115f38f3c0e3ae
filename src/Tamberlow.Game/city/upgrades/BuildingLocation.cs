using System.Numerics;

namespace Tamberlow;

/// <summary>A settlement of the empire: the empire's id and the town's, 0 for the capital.</summary>
public class BuildingLocation
{
    public BigInteger EmpireID { get; set; }
    public BigInteger TownID { get; set; }
}
