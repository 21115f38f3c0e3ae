namespace Tamberlow;

/// <summary>
/// One generator for the eleven unit types in every culture and paint. Models are made on first use and kept; Invalid culture
/// dresses as Standard and Genesis paints as Tan.
/// </summary>
public static class UnitModels
{
    static readonly Dictionary<(UnitType, Culture, Colors), UnitModel> cache = [];

    public static IReadOnlyList<UnitType> Types { get; } = [.. Enum.GetValues<UnitType>()];

    public static UnitModel Get(UnitType type, Culture culture, Colors paint)
    {
        if (!Enum.IsDefined(type)) throw new ArgumentOutOfRangeException(nameof(type), type, "Not a unit type.");
        var style = CultureStyles.Of(culture);
        var key = (type, style.Culture, Paints.Normalize(paint));
        if (!cache.TryGetValue(key, out var model))
        {
            var kit = new UnitKit(style, key.Item3);
            UnitRigs.Compose(kit, type);
            model = new UnitModel(type, style.Culture, key.Item3, [.. kit.Parts]);
            cache[key] = model;
        }
        return model;
    }
}
