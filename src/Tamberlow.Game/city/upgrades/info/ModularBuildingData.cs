using System.Numerics;

namespace Tamberlow;

/// <summary>The request of a modular building's preview.</summary>
public class ModularBuildingData
{
    public bool forPanel { get; set; }
    public BigInteger EmpireID { get; set; }
    public BigInteger TownID { get; set; }
    public BuildingType type { get; set; }

    /// <summary>The neighbour tiles of the building's terrain; 0 for the spice farm; the empire id for the holy site.</summary>
    public int Param { get; set; }
}
