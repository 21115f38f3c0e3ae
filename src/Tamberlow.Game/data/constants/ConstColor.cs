using System.Numerics;

namespace Tamberlow;

/// <summary>The game's named colours as red, green, blue and alpha, each channel n / 255.</summary>
public static class ConstColor
{
    static Vector4 Rgba(int r, int g, int b, int a = 255) => new Vector4(r, g, b, a) / 255f;

    /// <summary>A named colour as the widgets draw it.</summary>
    public static Engine.Drawing.Color ToColor(Vector4 rgba) =>
        new((byte)(rgba.X * 255), (byte)(rgba.Y * 255), (byte)(rgba.Z * 255), (byte)(rgba.W * 255));

    public static readonly Vector4 TEXT_COMMON_BLACK = Rgba(51, 51, 51);
    public static readonly Vector4 TEXT_COMMON_RED = Rgba(208, 60, 55);
    public static readonly Vector4 WHITE_HALF_ALPHA = Rgba(255, 255, 255, 128);

    public static readonly IReadOnlyDictionary<GarrisonType, Vector4> TEXT_GARRISON_COLOR = new Dictionary<GarrisonType, Vector4>
    {
        [GarrisonType.Overwhelming] = Rgba(208, 60, 55),
        [GarrisonType.Formidable] = Rgba(255, 167, 0),
        [GarrisonType.Equivalent] = Rgba(180, 159, 1),
        [GarrisonType.Weak] = Rgba(129, 160, 25),
        [GarrisonType.Pathetic] = Rgba(64, 137, 78),
        [GarrisonType.Undefended] = Rgba(64, 137, 78),
    };

    public static readonly IReadOnlyDictionary<ProductivityType, Vector4> TEXT_WEALTH_COLOR = new Dictionary<ProductivityType, Vector4>
    {
        [ProductivityType.High] = Rgba(64, 137, 78),
        [ProductivityType.Moderate] = Rgba(180, 159, 1),
        [ProductivityType.Low] = Rgba(208, 60, 55),
        [ProductivityType.None] = Rgba(208, 60, 55),
    };

    /// <summary>The paints a crest or border can be crafted in, in the order the craft screens offer them.</summary>
    public static readonly IReadOnlyList<Colors> CRESTS_BORDER_COLORS =
    [
        Colors.Red, Colors.Blue, Colors.Yellow, Colors.Green, Colors.Orange, Colors.Tan, Colors.Black, Colors.White, Colors.Purple, Colors.Pink,
    ];

    public static readonly IReadOnlyDictionary<Quality, Vector4> TEXT_QUALITY_COLOR = new Dictionary<Quality, Vector4>
    {
        [Quality.Fractured] = Rgba(134, 82, 0),
        [Quality.Common] = Rgba(134, 82, 0),
        [Quality.Uncommon] = Rgba(23, 100, 0),
        [Quality.Rare] = Rgba(208, 120, 0),
        [Quality.UltraRare] = Rgba(60, 99, 204),
        [Quality.Mythic] = Rgba(252, 213, 253),
    };

    /// <summary>Background tints of quality pictures; the common green is 284 / 255, above full intensity, as the art was made with.</summary>
    public static readonly IReadOnlyDictionary<Quality, Vector4> IMG_QUALITY_COLOR = new Dictionary<Quality, Vector4>
    {
        [Quality.Fractured] = Rgba(234, 284, 115),
        [Quality.Common] = Rgba(234, 284, 115),
        [Quality.Uncommon] = Rgba(89, 198, 85),
        [Quality.Rare] = Rgba(255, 215, 80),
        [Quality.UltraRare] = Rgba(184, 247, 247),
        [Quality.Mythic] = Rgba(157, 60, 159),
    };
}
