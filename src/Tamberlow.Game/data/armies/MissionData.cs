namespace Tamberlow;

/// <summary>The body of an order that names one of the player's settlements and a set of units (disband, strike first).</summary>
public class MissionData
{
    public int EmpireId { get; set; }

    /// <summary>The acting settlement; 0 is the capital.</summary>
    public int TownId { get; set; }

    /// <summary>One count per unit type.</summary>
    public List<int> Units { get; set; } = [];
}
