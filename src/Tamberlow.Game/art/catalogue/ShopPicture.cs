using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>
/// The picture of a design that the shop, the market and the gallery show: the design's model in one paint, posed for a
/// model preview. It is drawn the first time it is asked for.
/// </summary>
public sealed class ShopPicture(string name, Func<Mesh?> draw)
{
    readonly Lazy<Mesh?> model = new(draw);

    /// <summary>What the picture shows, for example "Red Viking Walls".</summary>
    public string Name { get; } = name;

    /// <summary>The posed model; none where the design has nothing to show.</summary>
    public Mesh? Model => model.Value;
}
