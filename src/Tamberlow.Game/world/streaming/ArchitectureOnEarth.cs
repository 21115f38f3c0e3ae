using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>A building on the planet: one culture's model of a kind, showing the parts of its display level in its paint.</summary>
public sealed class ArchitectureOnEarth : Component
{
    MeshRenderer? view;

    public Culture Culture { get; set; }

    public ArchitectureType Type { get; set; }

    public Colors Paint { get; private set; } = Colors.Tan;

    public int displayLevel { get; private set; }

    /// <summary>Shows the level's parts; the fields thin out as the houses' level, which they are given, rises.</summary>
    public void SetLevel(int level)
    {
        displayLevel = level;
        Refresh();
    }

    public void SetMaterial(Colors paint)
    {
        Paint = paint;
        Refresh();
    }

    void Refresh()
    {
        view ??= GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        // A building's level 0 is its empty plot, spawned in its place; here its lowest model stands for it.
        view.Mesh = ArchitectureModelDataManager.Build(Type, Math.Max(displayLevel, BuildingModels.MinLevel(Type)), Culture, Paint);
    }
}
