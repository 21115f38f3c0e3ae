namespace Tamberlow;

/// <summary>The sally order: the besieged settlement with the units that strike, and the enemy army it strikes.</summary>
public class StrikeFirstMissionData
{
    public MissionData missionData { get; set; } = new();
    public ResolveInfo resolveInfo { get; set; } = new();
}
