using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// One building design of the model catalogue: a culture's look for a building kind, the paints it comes in with a shop
/// picture each, the display levels its model has, and its name.
/// </summary>
public sealed class ArchitectureModelData
{
    public int id { get; init; }
    public Culture culture { get; init; }
    public ArchitectureType architectureType { get; init; }

    /// <summary>The paints the design exists in.</summary>
    public IReadOnlyList<Colors> colors { get; init; } = [];

    /// <summary>The display levels the model supports, lowest first.</summary>
    public IReadOnlyList<ArchitectureLevel> architectureLevel { get; init; } = [];

    /// <summary>The display name; empty names the design by its culture and kind.</summary>
    public string architectureName { get; init; } = "";

    /// <summary>The name of the model template the design is built from.</summary>
    public string modelName { get; init; } = "";

    public string description { get; init; } = "";

    /// <summary>One shop picture a paint, in the order of <see cref="colors"/>.</summary>
    public IReadOnlyList<ShopPicture> nftShopImages { get; init; } = [];

    /// <summary>The shop picture in a paint: the one at the paint's first place in <see cref="colors"/>; none for a paint the design does not list.</summary>
    public ShopPicture? GetNftShopImage(Colors colour)
    {
        for (int i = 0; i < colors.Count; i++)
            if (colors[i] == colour) return i < nftShopImages.Count ? nftShopImages[i] : null;
        return null;
    }

    /// <summary>The display name, else the culture's and the kind's names: "Viking Walls".</summary>
    public string GetArchitectureModelName() => architectureName.Length > 0 ? architectureName : $"{culture} {architectureType}";

    /// <summary>The model of the design in a paint at a display level; none where the level shows nothing.</summary>
    public Mesh? Model(Colors paint, int level) => BuildingModels.Get(architectureType, level, culture, paint);
}
