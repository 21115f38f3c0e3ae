using System.Numerics;

namespace Tamberlow;

/// <summary>One pending building upgrade: running until its end time, then ready until it is resolved on chain.</summary>
public class BuildingData
{
    public BuildingType Type { get; set; }
    public BigInteger EmpireID { get; set; }
    /// <summary>0 for the capital.</summary>
    public BigInteger TownID { get; set; }
    public int UpgradeID { get; set; }
    /// <summary>The level before the upgrade; after a resolve, the level read back from the chain.</summary>
    public int BuildingLevel { get; set; }
    public long StartTimeStamp { get; set; }
    public long EndTimeStamp { get; set; }

    /// <summary>Before its end time on the chain's clock.</summary>
    public bool IsRunning(long now) => now < EndTimeStamp;

    /// <summary>Past its end time; in the second of the end time itself it is neither running nor ready.</summary>
    public bool IsReady(long now) => now > EndTimeStamp;
}
