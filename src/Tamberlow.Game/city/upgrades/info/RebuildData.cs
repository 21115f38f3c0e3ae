using System.Numerics;

namespace Tamberlow;

/// <summary>A settlement's modular building to set back to level 0.</summary>
public class RebuildData
{
    public BigInteger EmpireID { get; set; }
    public BigInteger TownID { get; set; }
    public BuildingType Type { get; set; }
}
