namespace Tamberlow;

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
