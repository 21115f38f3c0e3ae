namespace Tamberlow;

/// <summary>A request for a modular building's preview, for its panel or for the build popup.</summary>
public class CheckModularBuildingInfo
{
    public BuildingType type { get; set; }
    public bool forPanel { get; set; }
}
