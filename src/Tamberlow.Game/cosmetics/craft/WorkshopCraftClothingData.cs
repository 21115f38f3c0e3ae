namespace Tamberlow;

/// <summary>A recipe of the clothing table: the unit type it dresses.</summary>
public sealed class WorkshopCraftClothingData : WorkshopCraftData
{
    public WorkshopCraftClothingData() { }

    public WorkshopCraftClothingData(string[] f) : base(f, look: true) => unitTypeID = (UnitType)Number(f, 0);

    public UnitType unitTypeID { get; init; }
}
