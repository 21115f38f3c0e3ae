namespace Tamberlow.Engine.Rendering;

/// <summary>Names for the 32 object layers that cameras and ray casts filter on.</summary>
public static class Layers
{
    static readonly string?[] names = new string?[32];

    static Layers() => Reset();

    public const int Default = 0;

    public const int UI = 5;

    /// <summary>Gives a layer a name (the game's own layers: planet, tiles, previews).</summary>
    public static void Define(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, 31);
        names[layer] = name;
    }

    /// <summary>The layer of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
            if (NameToLayer(name) is var layer and >= 0) mask |= 1 << layer;
        return mask;
    }

    public static void Reset()
    {
        Array.Clear(names);
        names[Default] = "Default";
        names[UI] = "UI";
    }
}
