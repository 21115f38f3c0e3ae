namespace Tamberlow;

/// <summary>The world-offer filter: resources wanted, resources the player pays with, and a ratio threshold.</summary>
public class FilterData
{
    public List<ResourcesType> GetResources { get; set; } = [];
    public List<ResourcesType> GiveResources { get; set; } = [];
    public float Ratio { get; set; }
}
