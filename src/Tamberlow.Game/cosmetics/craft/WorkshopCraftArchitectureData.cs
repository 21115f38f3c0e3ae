namespace Tamberlow;

/// <summary>A recipe of the architecture table: the building style it crafts.</summary>
public sealed class WorkshopCraftArchitectureData : WorkshopCraftData
{
    public WorkshopCraftArchitectureData() { }

    public WorkshopCraftArchitectureData(string[] f) : base(f, look: true) => arcTypeID = (ArchitectureType)Number(f, 0);

    public ArchitectureType arcTypeID { get; init; }
}
