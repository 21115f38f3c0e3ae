namespace Tamberlow;

/// <summary>One look of a unit's model: the culture of its clothing, the paint and the unit type.</summary>
public sealed record UnitModelData(Culture culture, Colors colors, UnitType type)
{
    /// <summary>The look of an equipped (or stand-in) clothing record.</summary>
    public static UnitModelData Of(ClothingTypeData clothing) => new(clothing.CityType, clothing.ClothingPaint, clothing.UnitType);
}
