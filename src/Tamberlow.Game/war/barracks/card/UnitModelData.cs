namespace Tamberlow;

/// <summary>One look of a unit's model: the culture of its clothing, the paint and the unit type.</summary>
public sealed record UnitModelData(Culture culture, Colors colors, UnitType type)
{
    /// <summary>The look of an equipped (or stand-in) clothing record.</summary>
    public static UnitModelData Of(ClothingTypeData clothing) => new(clothing.CityType, clothing.ClothingPaint, clothing.UnitType);

    /// <summary>The plain model of a unit type: Standard clothing in Tan.</summary>
    public static UnitModelData Plain(UnitType type) => new(Culture.Standard, Colors.Tan, type);

    /// <summary>Every look the unit models come in, unit type by unit type, each culture in every clothing paint.</summary>
    public static IReadOnlyList<UnitModelData> Catalogue => catalogue ??=
    [
        .. from type in UnitModels.Types
           from culture in CultureStyles.All.Order()
           from paint in Paints.All
           where paint is not (Colors.Genesis or Colors.BorderDefault)
           select new UnitModelData(culture, paint, type),
    ];

    static List<UnitModelData>? catalogue;
}
