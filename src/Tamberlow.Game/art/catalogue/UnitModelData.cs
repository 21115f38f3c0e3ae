namespace Tamberlow;

/// <summary>
/// One unit design of the model catalogue: a unit type dressed in a culture's clothing in one paint, with its name and
/// shop picture. A design made from a clothing record alone is a search pattern: culture, paint and unit type, nothing
/// else; the catalogue finds the full entry for it. Two designs of the same culture, paint and unit type are equal.
/// </summary>
public sealed class UnitModelData(Culture culture, Colors colors, UnitType type) : IEquatable<UnitModelData>
{
    /// <summary>The search pattern of a clothing record's design.</summary>
    public UnitModelData(ClothingTypeData clothing) : this(clothing.CityType, clothing.ClothingPaint, clothing.UnitType) { }

    public int id { get; init; }
    public Culture culture { get; } = culture;
    public Colors colors { get; } = colors;
    public UnitType type { get; } = type;

    /// <summary>The display name; empty names the design by its culture, paint and unit type.</summary>
    public string unitName { get; init; } = "";

    /// <summary>The name of the model template the design is built from.</summary>
    public string modelName { get; init; } = "";

    public string description { get; init; } = "";

    public ShopPicture? nftShopImage { get; init; }

    /// <summary>The look of an equipped (or stand-in) clothing record.</summary>
    public static UnitModelData Of(ClothingTypeData clothing) => new(clothing);

    /// <summary>The plain model of a unit type: Standard clothing in Tan.</summary>
    public static UnitModelData Plain(UnitType type) => new(Culture.Standard, Colors.Tan, type);

    public ShopPicture? GetNftShopImage() => nftShopImage;

    /// <summary>The display name, else the culture's, the paint's and the unit type's names: "Viking Red Archer".</summary>
    public string GetUnitModelName() => unitName.Length > 0 ? unitName : $"{culture} {colors} {type}";

    /// <summary>The unit's model in the design.</summary>
    public UnitModel Model() => UnitModels.Get(type, culture, colors);

    public bool Equals(UnitModelData? other) => other is not null && (other.culture, other.colors, other.type) == (culture, colors, type);

    public override bool Equals(object? obj) => Equals(obj as UnitModelData);

    public override int GetHashCode() => HashCode.Combine(culture, colors, type);

    public static bool operator ==(UnitModelData? a, UnitModelData? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(UnitModelData? a, UnitModelData? b) => !(a == b);

    public override string ToString() => $"{culture} {colors} {type}";
}
