using System.Numerics;

namespace Tamberlow;

/// <summary>An army's march as the barracks forms fill it: attack or not, the eleven unit counts, the empire, the two tiles and the times.</summary>
public sealed class SendMovementData
{
    public bool isAttack { get; set; }

    /// <summary>Eleven counts in unit-type order; empty until a form fills it.</summary>
    public List<BigInteger> Units { get; set; } = [];

    public BigInteger EmpireID { get; set; }

    public int FromTile { get; set; }

    public int ToTile { get; set; }

    public int StartTime { get; set; }

    public int ArriveTime { get; set; }

    public long Duration { get; set; }
}
