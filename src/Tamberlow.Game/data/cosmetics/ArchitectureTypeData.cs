namespace Tamberlow;

/// <summary>An architecture design for one building kind; a <see cref="TokenID"/> of 0 or less is a free default, not a token.</summary>
public class ArchitectureTypeData
{
    public int TokenID { get; set; }
    /// <summary>The culture of the design (the name is the chain's, the type is <see cref="Culture"/>).</summary>
    public Culture CityType { get; set; }
    public Colors ArchitecturePaint { get; set; }
    public ArchitectureType ArchitectureType { get; set; }
}
