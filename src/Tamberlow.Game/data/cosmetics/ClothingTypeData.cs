namespace Tamberlow;

/// <summary>The clothing of one unit type; a <see cref="TokenID"/> of 0 or less is a free default, not a token.</summary>
public class ClothingTypeData
{
    public ClothingTypeData() { }

    /// <summary>The fallback clothing of a unit type that has nothing equipped: Standard culture in Tan.</summary>
    public ClothingTypeData(UnitType unitType)
    {
        CityType = Culture.Standard;
        ClothingPaint = Colors.Tan;
        UnitType = unitType;
    }

    public int TokenID { get; set; }
    public Culture CityType { get; set; }
    public Colors ClothingPaint { get; set; }
    public UnitType UnitType { get; set; }
}
