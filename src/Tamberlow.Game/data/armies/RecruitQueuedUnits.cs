using System.Numerics;

namespace Tamberlow;

/// <summary>One recruit queue of the empire: the units being trained, when they are ready and the capital's counts beside them.</summary>
public class RecruitQueuedUnits
{
    public BigInteger empireId { get; set; }

    public BigInteger townId { get; set; }

    public BigInteger[] units { get; set; } = [];

    public long startTimestamp { get; set; }

    public long endTimestamp { get; set; }

    /// <summary>The queue's index on the queue contract; the key of the recruit-queue cache.</summary>
    public BigInteger recruitIndex { get; set; }

    public string? cityName { get; set; }

    public string? townName { get; set; }

    /// <summary>The capital's unit counts when the queue was read.</summary>
    public BigInteger[] TotalUnits { get; set; } = [];
}
