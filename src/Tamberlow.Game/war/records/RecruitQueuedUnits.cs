using System.Numerics;

namespace Tamberlow;

/// <summary>One recruit queue of the empire: the units being recruited, its times and what its settlement already holds.</summary>
public class RecruitQueuedUnits
{
    public BigInteger empireId { get; set; }
    /// <summary>0 is the capital.</summary>
    public BigInteger townId { get; set; }
    public BigInteger[] units { get; set; } = [];
    public long startTimestamp { get; set; }
    public long endTimestamp { get; set; }
    /// <summary>The queue's index on the queue contract; the key of the recruit-queue cache.</summary>
    public BigInteger recruitIndex { get; set; }
    public string? cityName { get; set; }
    public string? townName { get; set; }
    /// <summary>The units of the queue's own settlement when the queue was read.</summary>
    public BigInteger[] TotalUnits { get; set; } = [];
}
