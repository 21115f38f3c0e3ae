using System.Numerics;

namespace Tamberlow;

/// <summary>
/// A modular building's preview: cost and duration of the level after the queued ones, and its effect values. For the
/// panel they are what it gives today, for the popup what the next level adds.
/// </summary>
public class ModularBuildingUpgradeInfo : UpgradeCostInfo
{
    public BuildingType Type { get; set; }
    public BigInteger productionSpeed { get; set; }
    public BigInteger productionYield { get; set; }
    public BigInteger extraGold { get; set; }
    public bool forPanel { get; set; }
    public BigInteger CurrentLevel { get; set; }
    public BigInteger NextLevel { get; set; }

    /// <summary>The neighbour tiles of the building's terrain; 0 for the spice farm; the empire id for the holy site.</summary>
    public int param { get; set; }
}
