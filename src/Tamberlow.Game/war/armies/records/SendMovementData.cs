using System.Numerics;

namespace Tamberlow;

/// <summary>An army sent from one of the player's settlements to a tile: attack, move and settler march alike.</summary>
public struct SendMovementData
{
    public bool isAttack { get; set; }
    List<BigInteger>? units;

    /// <summary>One count per unit type, eleven entries; empty until a form fills it.</summary>
    public List<BigInteger> Units
    {
        get => units ??= [];
        set => units = value;
    }
    public int EmpireID { get; set; }
    public int FromTile { get; set; }
    public int ToTile { get; set; }
    public int StartTime { get; set; }
    public int ArriveTime { get; set; }
    /// <summary>Travel time in seconds, as the form showed it.</summary>
    public long Duration { get; set; }

    /// <summary>A copy with its own unit list, so a later change of the form's list does not change an order already confirmed.</summary>
    public SendMovementData Copy() => this with { Units = [.. Units] };
}
