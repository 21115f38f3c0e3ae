namespace Tamberlow;

/// <summary>
/// The model catalogue's contents: a building design for every culture and building kind and a unit design for every
/// culture, paint and unit type, each in the thirteen paints that a paint trinket gives, with its name and shop pictures.
/// </summary>
public static class ModelCatalogue
{
    /// <summary>The paints a design comes in: those a paint trinket gives, Red to Silver (Tan, the free default's, among them).</summary>
    public static IReadOnlyList<Colors> DesignPaints { get; } = [.. Enumerable.Range((int)Colors.Red, Colors.Silver - Colors.Red + 1).Select(c => (Colors)c)];

    /// <summary>The cultures with designs, in enum order.</summary>
    public static IReadOnlyList<Culture> Cultures { get; } = [.. CultureStyles.All.Order()];

    /// <summary>The word a culture's designs are named by: the free Standard style is the thatched one.</summary>
    public static string StyleName(Culture culture) => culture == Culture.Standard ? "Thatched" : culture.ToString();

    internal static List<ArchitectureModelData> Buildings()
    {
        var list = new List<ArchitectureModelData>();
        foreach (var culture in Cultures)
            foreach (var kind in BuildingModels.Kinds)
            {
                string name = $"{StyleName(culture)} {Util.AddSpace(kind.ToString())}";
                int top = BuildingModels.MaxLevel(kind);
                list.Add(new ArchitectureModelData
                {
                    id = list.Count + 1,
                    culture = culture,
                    architectureType = kind,
                    colors = DesignPaints,
                    architectureLevel = [.. Enumerable.Range(BuildingModels.MinLevel(kind), top - BuildingModels.MinLevel(kind) + 1).Select(l => (ArchitectureLevel)l)],
                    architectureName = name,
                    modelName = $"{culture} {kind}",
                    description = $"The {Util.AddSpace(kind.ToString()).ToLowerInvariant()} in the {StyleName(culture)} style.",
                    nftShopImages = [.. DesignPaints.Select(p => new ShopPicture($"{p} {name}", () => BuildingModels.Get(kind, top, culture, p)))],
                });
            }
        return list;
    }

    internal static List<UnitModelData> Units()
    {
        var list = new List<UnitModelData>();
        foreach (var type in UnitModels.Types)
            foreach (var culture in Cultures)
                foreach (var paint in DesignPaints)
                {
                    string name = $"{StyleName(culture)} {Util.AddSpace(type.ToString())}";
                    var design = new UnitModelData(culture, paint, type);
                    list.Add(new UnitModelData(culture, paint, type)
                    {
                        id = list.Count + 1,
                        unitName = name,
                        modelName = $"{culture} {paint} {type}",
                        description = $"{Util.AddSpace(type.ToString())} in {StyleName(culture)} clothing.",
                        nftShopImage = new ShopPicture($"{paint} {name}", () => UnitPreview.Of(design)),
                    });
                }
        return list;
    }
}

/// <summary>The building designs: finds a design by culture and kind, or by its model's name, and builds its models.</summary>
public static class ArchitectureModelDataManager
{
    /// <summary>Made once, whichever thread asks first: a design found twice is the same object.</summary>
    static readonly Lazy<List<ArchitectureModelData>> models = new(ModelCatalogue.Buildings);

    /// <summary>Every building design, culture by culture, kind by kind.</summary>
    public static IReadOnlyList<ArchitectureModelData> Models => models.Value;

    /// <summary>The first design of that culture and building kind; none when the catalogue has none.</summary>
    public static ArchitectureModelData? GetArchitectureModelData(Culture culture, ArchitectureType kind) =>
        Models.FirstOrDefault(m => m.culture == culture && m.architectureType == kind);

    /// <summary>The first design built from the model of that name.</summary>
    public static ArchitectureModelData? GetByModelName(string modelName) => Models.FirstOrDefault(m => m.modelName == modelName);

    /// <summary>The design a settlement shows for a culture and kind: the culture's, or for a culture without designs (Invalid) the Standard one.</summary>
    public static ArchitectureModelData? Design(Culture culture, ArchitectureType kind) =>
        GetArchitectureModelData(culture, kind) ?? GetArchitectureModelData(Culture.Standard, kind);

    /// <summary>The building of a kind in a culture and paint at a display level, as a settlement shows it; none where the level shows nothing.</summary>
    public static Engine.Rendering.Mesh? Build(ArchitectureType kind, int level, Culture culture, Colors paint) => Design(culture, kind)?.Model(paint, level);

    /// <summary>A design's shop picture in a paint, the paint's name before the design's: "Red Viking Walls".</summary>
    public static string ShownName(ArchitectureModelData design, Colors paint) => $"{paint} {design.GetArchitectureModelName()}";

    /// <summary>The name a record's look is shown by: its paint and its design's name.</summary>
    public static string ShownName(ArchitectureTypeData record) =>
        GetArchitectureModelData(record.CityType, record.ArchitectureType) is { } design
            ? ShownName(design, record.ArchitecturePaint)
            : $"{record.ArchitecturePaint} {record.CityType} {Util.AddSpace(record.ArchitectureType.ToString())}";
}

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
