using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>The colour of each paint, and how a paint tints a culture's roofs and cloth.</summary>
public static class Paints
{
    static readonly Dictionary<Colors, Vector3> colours = new()
    {
        [Colors.Red] = MeshBuilder.Hex("#C8413A"),
        [Colors.Blue] = MeshBuilder.Hex("#3566D0"),
        [Colors.Yellow] = MeshBuilder.Hex("#EAC23C"),
        [Colors.Green] = MeshBuilder.Hex("#4FA34A"),
        [Colors.Orange] = MeshBuilder.Hex("#E8842E"),
        [Colors.Tan] = MeshBuilder.Hex("#C9A36B"),
        [Colors.Pink] = MeshBuilder.Hex("#E57BA8"),
        [Colors.Black] = MeshBuilder.Hex("#34343E"),
        [Colors.White] = MeshBuilder.Hex("#F2EFE8"),
        [Colors.Grey] = MeshBuilder.Hex("#8D929C"),
        [Colors.Purple] = MeshBuilder.Hex("#8A56C9"),
        [Colors.Gold] = MeshBuilder.Hex("#E3B23C"),
        [Colors.Silver] = MeshBuilder.Hex("#C3CBD3"),
        [Colors.Brown] = MeshBuilder.Hex("#8A5A36"),
        [Colors.Bronze] = MeshBuilder.Hex("#B87A3D"),
        [Colors.BorderDefault] = MeshBuilder.Hex("#F4F8FF"),
    };

    /// <summary>The paints a crest or border can be crafted in, in the order the craft screens offer them.</summary>
    public static IReadOnlyList<Colors> Offered { get; } =
    [
        Colors.Red, Colors.Blue, Colors.Yellow, Colors.Green, Colors.Orange, Colors.Tan, Colors.Black, Colors.White, Colors.Purple, Colors.Pink,
    ];

    /// <summary>Every paint a design can carry; Genesis is drawn as Tan.</summary>
    public static IReadOnlyList<Colors> All { get; } = [.. Enum.GetValues<Colors>()];

    public static Vector3 Color(Colors paint) => colours.TryGetValue(Normalize(paint), out var c) ? c : colours[Colors.Tan];

    /// <summary>Genesis stands for the free default, Tan.</summary>
    public static Colors Normalize(Colors paint) => paint == Colors.Genesis ? Colors.Tan : paint;

    /// <summary>True for the free default, which keeps a culture's own colours.</summary>
    public static bool IsDefault(Colors paint) => Normalize(paint) is Colors.Tan or Colors.BorderDefault;

    /// <summary>A roof in the paint; the default paint keeps the culture's own roof colour.</summary>
    public static Vector3 Roof(CultureStyle style, Colors paint) =>
        IsDefault(paint) ? style.RoofColor : Vector3.Lerp(style.RoofColor, Color(paint), 0.85f);

    /// <summary>Cloth (tunics, banners, awnings) in the paint; the default keeps the culture's own cloth.</summary>
    public static Vector3 Cloth(CultureStyle style, Colors paint) => IsDefault(paint) ? style.Cloth : Color(paint);
}
