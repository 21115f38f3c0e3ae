using System.Numerics;
using Tamberlow.Planet.Storage;

namespace Tamberlow;

/// <summary>
/// One battle between two settlements: both sides' armies and losses by unit type, the plunder, the outcome and the
/// player's side; also one row of the player database's battle table. Several properties are second names of one
/// stored value, and both names are columns, so the table reads back whichever name a reader uses.
/// </summary>
public class BattleData : IComparable<BattleData>
{
    BigInteger time;
    List<int>? attackerOrigin, defenderOrigin, attackerLoss, defenderLoss;

    /// <summary>The world the battle was fought in.</summary>
    public BigInteger WorldID { get; set; }
    /// <summary>The army of a mission the player just ordered; 0 for battles read from the world's record.</summary>
    public BigInteger movementID { get; set; }
    public int AttackerEmpireID { get; set; }
    public int DefenderEmpireID { get; set; }
    /// <summary>0 is the attacking empire's capital.</summary>
    public BigInteger AttackerTownID { get; set; }
    /// <summary>0 is the defending empire's capital.</summary>
    public BigInteger DefenderTownID { get; set; }

    /// <summary>The table's key: the same value as <see cref="Time"/>.</summary>
    [PrimaryKey, Indexed, NotNull]
    public BigInteger BattleTime { get => time; set => time = value; }

    public List<int>? StartAttackerUnits { get => attackerOrigin; set => attackerOrigin = value; }
    public List<int>? StartDefenderUnits { get => defenderOrigin; set => defenderOrigin = value; }
    public List<int>? LossAttackerUnits { get => attackerLoss; set => attackerLoss = value; }
    public List<int>? LossDefenderUnits { get => defenderLoss; set => defenderLoss = value; }

    public int TargetEmpireID { get; set; }
    public int TargetTownID { get; set; }

    /// <summary>Chain time of the battle in Unix seconds: the key of the battle log.</summary>
    public BigInteger Time { get => time; set => time = value; }

    /// <summary>The attacker's result, whatever side the player stood on.</summary>
    public bool Victory { get; set; }
    public BattleResultType ResultType { get; set; }

    public List<int>? AttackerOrigin { get => attackerOrigin; set => attackerOrigin = value; }
    public List<int>? DefenderOrigin { get => defenderOrigin; set => defenderOrigin = value; }
    public List<int>? AttackerLoss { get => attackerLoss; set => attackerLoss = value; }
    public List<int>? DefenderLoss { get => defenderLoss; set => defenderLoss = value; }

    /// <summary>Resources carried off, in millionths by resource type; null when the battle carried no plunder.</summary>
    public List<ulong>? PlunderedResource { get; set; }

    public string? AttackerName { get; set; }
    public string? DefenderName { get; set; }

    /// <summary>True when one of the player's settlements attacked.</summary>
    public bool IsAttacker { get; set; }

    // View state of the battle-log table: fields, so they are never columns of the stored row.
    /// <summary>The row is unfolded.</summary>
    public bool isExpand;
    /// <summary>The unfolded row's height, as the row measured it.</summary>
    public float height;
    /// <summary>What the row calls after it folded in or out (the table lays out again).</summary>
    public Action? onClick;
    public Action? onEnable;

    /// <summary>Whether the player won: an own attack that succeeded or an attack on the player that failed.</summary>
    public bool IsWin() => Victory == IsAttacker;

    /// <summary>Newest first: a later battle sorts before an earlier one, and equal times are equal.</summary>
    public int CompareTo(BattleData? other) => other == null ? -1 : other.Time.CompareTo(Time);
}
