using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The loaded asset bundles by name (a bundle path's file name without extension). Each feature that makes art
/// registers the source that builds its bundle; loading a name runs that source once and caches what it built.
/// </summary>
public static class AssetBundleManager
{
    static readonly Dictionary<string, Func<Task<AssetBundle>>> sources = [];
    static readonly Dictionary<string, AssetBundle> bundles = [];

    /// <summary>Names the builder of a bundle; the world map registers "prefabs", "mats" and "models".</summary>
    public static void RegisterSource(string name, Func<Task<AssetBundle>> build) => sources[name] = build;

    /// <summary>Loads the bundle of a path such as "AssetBundles/prefabs" unless it is cached; a bundle without a source fails and leaves no entry.</summary>
    public static async Task LoadAssstBundle(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        if (bundles.ContainsKey(name))
        {
            Log.Line("already loaded in memory, use Dictionary");
            return;
        }
        var build = sources.GetValueOrDefault(name) ?? throw new FileNotFoundException($"No asset bundle is made under the name {name}.", path);
        var bundle = await build();
        bundles.Add(name, bundle);
    }

    /// <summary>The cached bundle, or null with a warning.</summary>
    public static AssetBundle? GetAssetBundle(string name)
    {
        if (bundles.TryGetValue(name, out var bundle)) return bundle;
        Log.Line("not find assetBUndle in Dictionary");
        return null;
    }

    /// <summary>Forgets every bundle and source, as at application start.</summary>
    internal static void Reset()
    {
        bundles.Clear();
        sources.Clear();
    }
}
