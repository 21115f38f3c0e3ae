namespace Tamberlow;

/// <summary>The unit designs: finds a design by culture, paint and unit type, or by its model's name, and builds its units.</summary>
public static class UnitModelDataManager
{
    /// <summary>Made once, whichever thread asks first: a design found twice is the same object.</summary>
    static readonly Lazy<List<UnitModelData>> models = new(ModelCatalogue.Units);

    /// <summary>Every unit design, unit type by unit type, each culture in every paint.</summary>
    public static IReadOnlyList<UnitModelData> Models => models.Value;

    /// <summary>The first design of that culture, paint and unit type; none when the catalogue has none.</summary>
    public static UnitModelData? GetUnitModelData(Culture culture, Colors colour, UnitType type) =>
        Models.FirstOrDefault(m => m.culture == culture && m.colors == colour && m.type == type);

    /// <summary>The full design of a search pattern (a design made from a clothing record).</summary>
    public static UnitModelData? Find(UnitModelData pattern) => GetUnitModelData(pattern.culture, pattern.colors, pattern.type);

    /// <summary>The first design built from the model of that name.</summary>
    public static UnitModelData? GetByModelName(string modelName) => Models.FirstOrDefault(m => m.modelName == modelName);

    /// <summary>
    /// The unit of a type in a culture and paint, as the map and the battle draw it: its design's model; a look without a
    /// design is made as the nearest one, an Invalid culture in the Standard clothing and the Genesis paint in Tan.
    /// </summary>
    public static UnitModel Build(UnitType type, Culture culture, Colors paint) =>
        GetUnitModelData(culture, paint, type)?.Model() ?? UnitModels.Get(type, culture, paint);

    /// <summary>The name a record's look is shown by: its paint and its design's name.</summary>
    public static string ShownName(ClothingTypeData record) =>
        Find(new UnitModelData(record)) is { } design
            ? $"{record.ClothingPaint} {design.GetUnitModelName()}"
            : $"{record.ClothingPaint} {record.CityType} {Util.AddSpace(record.UnitType.ToString())}";
}
