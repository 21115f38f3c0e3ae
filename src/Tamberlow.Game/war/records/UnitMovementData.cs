using System.Globalization;
using System.Numerics;

namespace Tamberlow;

/// <summary>
/// One army on the move as the readers found it. The same object is raised, cached and bound to a row; a reader
/// fills only the fields its source has, the rest keep 0, no text and no list.
/// </summary>
public class UnitMovementData
{
    public BigInteger movementID { get; set; }
    /// <summary>True only in the tutorial's fixed demonstration movement.</summary>
    public bool isAttack { get; set; }
    public int fromTile { get; set; }
    public int fromEmpire { get; set; }
    /// <summary>0 is the capital.</summary>
    public int fromTown { get; set; }
    public string? fromEmpireName { get; set; }
    public int toTile { get; set; }
    public int toEmpire { get; set; }
    /// <summary>0 is the capital.</summary>
    public int toTown { get; set; }
    public string? toEmpireName { get; set; }
    /// <summary>Chain time in Unix seconds.</summary>
    public long departureTimestamp { get; set; }
    /// <summary>Chain time in Unix seconds.</summary>
    public long arrivalTimestamp { get; set; }
    /// <summary>The army's counts in unit-type order.</summary>
    public int[] units { get; set; } = [];
    public MovementType movementType;
    /// <summary>The counts standing on the target tile, in unit-type order.</summary>
    public int[] toTileUnits = [];

    public override string ToString()
    {
        int U(int i) => i < units.Length ? units[i] : 0;
        return string.Format(CultureInfo.InvariantCulture, "Movement Item: isAttack: {0}, From: {1}, To: {2}, ", isAttack, fromEmpire, toEmpire)
            + string.Format(CultureInfo.InvariantCulture, "Spearman:{0},Archer:{1}, Cavalry:{2}, Wagons:{3}, Siege:{4}, Scholar:{5} ", U(0), U(1), U(2), U(3), U(4), U(5));
    }
}
