namespace Tamberlow;

/// <summary>An order naming one of the player's settlements and a set of units: the body of disband and of a strike first.</summary>
public class MissionData
{
    public int EmpireId { get; set; }
    /// <summary>0 is the capital.</summary>
    public int TownId { get; set; }
    public List<int> Units { get; set; } = [];
}
