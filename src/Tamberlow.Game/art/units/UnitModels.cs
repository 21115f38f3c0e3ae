namespace Tamberlow;

/// <summary>
/// One generator for the eleven unit types in every culture and paint. Models are made on first use and kept; Invalid culture
/// dresses as Standard and Genesis paints as Tan.
/// </summary>
public static class UnitModels
{
    // Built once per key; tests and tools may ask from several threads at once.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(UnitType, Culture, Colors), UnitModel> cache = new();

    public static IReadOnlyList<UnitType> Types { get; } = [.. Enum.GetValues<UnitType>()];

    public static UnitModel Get(UnitType type, Culture culture, Colors paint)
    {
        if (!Enum.IsDefined(type)) throw new ArgumentOutOfRangeException(nameof(type), type, "Not a unit type.");
        var style = CultureStyles.Of(culture);
        var key = (type, style.Culture, Paints.Normalize(paint));
        return cache.GetOrAdd(key, k =>
        {
            var kit = new UnitKit(style, k.Item3);
            UnitRigs.Compose(kit, k.Item1);
            return new UnitModel(k.Item1, k.Item2, k.Item3, [.. kit.Parts]);
        });
    }
}
