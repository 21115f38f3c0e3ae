namespace Tamberlow;

/// <summary>What a modular building's effect read takes beside the level.</summary>
public enum ModularInput
{
    /// <summary>Nothing of the settlement's (a civic building, or the spice farm, whose read takes 0).</summary>
    None,

    /// <summary>The count of tiles of its terrain beside the settlement.</summary>
    Tiles,

    /// <summary>The empire's id.</summary>
    Empire,
}
