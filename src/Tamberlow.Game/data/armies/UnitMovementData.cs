using System.Globalization;
using System.Numerics;

namespace Tamberlow;

/// <summary>
/// One army on the move as read from the chain. A record is shared by reference: the reader raises it, the caches keep
/// it and the screens bind it; a field the reader does not fill keeps its start value.
/// </summary>
public class UnitMovementData
{
    public BigInteger movementID { get; set; }

    /// <summary>Set only by fixed demonstration data; the chain readers leave it false.</summary>
    public bool isAttack { get; set; }

    public int fromTile { get; set; }

    public int fromEmpire { get; set; }

    public int fromTown { get; set; }

    public string? fromEmpireName { get; set; }

    public int toTile { get; set; }

    public int toEmpire { get; set; }

    public int toTown { get; set; }

    public string? toEmpireName { get; set; }

    public long departureTimestamp { get; set; }

    public long arrivalTimestamp { get; set; }

    /// <summary>The army's counts, one per unit type.</summary>
    public int[] units { get; set; } = [];

    public MovementType movementType;

    /// <summary>The counts standing on the target tile, one per unit type.</summary>
    public int[] toTileUnits = [];

    public override string ToString()
    {
        int Unit(int i) => i < units.Length ? units[i] : 0;
        return string.Format(CultureInfo.InvariantCulture, "Movement Item: isAttack: {0}, From: {1}, To: {2}, ", isAttack, fromEmpire, toEmpire)
            + string.Format(CultureInfo.InvariantCulture, "Spearman:{0},Archer:{1}, Cavalry:{2}, Wagons:{3}, Siege:{4}, Scholar:{5} ",
                Unit(0), Unit(1), Unit(2), Unit(3), Unit(4), Unit(5));
    }
}
