namespace Tamberlow;

/// <summary>The body of an upgrade start: where, and which building.</summary>
public class SendUpgradeData
{
    public BuildingLocation Location { get; set; } = new();
    public BuildingType Type { get; set; }
}
