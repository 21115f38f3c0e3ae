namespace Tamberlow;

/// <summary>The groups of the trinket inventory.</summary>
public enum TrinketCategory
{
    RawMaterials = 0,
    Tools = 1,
    Objects = 2,
    Blueprints = 3,
    Paints = 4,
}
