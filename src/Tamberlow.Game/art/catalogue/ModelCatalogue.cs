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
