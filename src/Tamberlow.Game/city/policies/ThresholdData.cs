using System.Numerics;

namespace Tamberlow;

/// <summary>
/// Gold deposits (millionths) at which points are earned: element k is the total deposit at which the empire's
/// current total plus k is reached, ending with the first one above what the empire could deposit.
/// </summary>
public class ThresholdData
{
    public List<BigInteger> Thresholds { get; set; } = [];
}
