/*
 * Holds one fixed table of culture styles, filled once before its first use, and looks rows up in
 * it. Of returns the stored record itself, so its callers share one instance per culture, and All
 * lists the table's keys. A culture without a row gets the Standard row and is absent from All.
 */
using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>The nine cultures' styles; an unknown culture (Invalid) builds in the Standard style.</summary>
public static class CultureStyles
{
    static Vector3 H(string hex) => MeshBuilder.Hex(hex);

    /// <summary>
    /// The six colours run wall, trim, wood, roof, cloth, skin; two swapped ones still compile. The
    /// key and the record's own culture must agree, as Of searches by key alone.
    /// </summary>
    static readonly Dictionary<Culture, CultureStyle> styles = new()
    {
        [Culture.Standard] = new(Culture.Standard, RoofForm.Gable, RoofForm.Spire, H("#FAF0D8"), H("#BFAE8C"), H("#8A5A36"), H("#D9603B"), H("#5B7FC4"), H("#F1C9A5"), Headgear.Helmet),
        [Culture.Viking] = new(Culture.Viking, RoofForm.SteepGable, RoofForm.Spire, H("#D9B98F"), H("#6E4A2C"), H("#7A5232"), H("#8E5A34"), H("#6F8B9E"), H("#F3D2B5"), Headgear.HornedHelmet),
        [Culture.Malian] = new(Culture.Malian, RoofForm.Flat, RoofForm.Flat, H("#D49A62"), H("#9C6A3E"), H("#7A5232"), H("#B8794A"), H("#E2B655"), H("#8D5B3B"), Headgear.Turban),
        [Culture.Persian] = new(Culture.Persian, RoofForm.Dome, RoofForm.Dome, H("#F2E6CC"), H("#3C9BB0"), H("#8A5A36"), H("#3FA7B8"), H("#3E8FA8"), H("#E3B58E"), Headgear.Turban),
        [Culture.Indian] = new(Culture.Indian, RoofForm.Onion, RoofForm.Onion, H("#EEC49A"), H("#C4673F"), H("#8A5A36"), H("#F3E3C4"), H("#E0843A"), H("#B98358"), Headgear.Turban),
        [Culture.Chinese] = new(Culture.Chinese, RoofForm.Pagoda, RoofForm.Pagoda, H("#F2E6CF"), H("#B8352C"), H("#8A3A2A"), H("#44566E"), H("#C0392B"), H("#F0CFA6"), Headgear.ConicalHat),
        [Culture.Mississippian] = new(Culture.Mississippian, RoofForm.Thatch, RoofForm.Thatch, H("#C49A68"), H("#6E4A2C"), H("#7A5232"), H("#D2B05E"), H("#A86A3C"), H("#B7825A"), Headgear.Feathers, Mounds: true),
        [Culture.Mayan] = new(Culture.Mayan, RoofForm.Stepped, RoofForm.Stepped, H("#E6DCC2"), H("#4FA38A"), H("#7A5232"), H("#C9BC9C"), H("#3FA08A"), H("#B7825A"), Headgear.Plume),
        [Culture.Incan] = new(Culture.Incan, RoofForm.Thatch, RoofForm.Thatch, H("#B9B2A4"), H("#857D70"), H("#7A5232"), H("#CFAE5E"), H("#B8433A"), H("#B7825A"), Headgear.KnitCap),
    };

    /// <summary>
    /// Must stay below styles: static initialisers run top to bottom, so above it this would read
    /// null.
    /// </summary>
    public static IReadOnlyCollection<Culture> All { get; } = [.. styles.Keys];

    /// <summary>
    /// The Standard row must stay, or this fallback throws KeyNotFoundException.
    /// </summary>
    public static CultureStyle Of(Culture culture) => styles.TryGetValue(culture, out var s) ? s : styles[Culture.Standard];
}
