namespace Tamberlow;

/// <summary>
/// A named set of game assets (templates, materials, models) that one load makes available together. Our art is
/// generated, so a bundle is what its source builds rather than a file of baked art.
/// </summary>
public sealed class AssetBundle(string name, IReadOnlyDictionary<string, object> assets)
{
    public string Name { get; } = name;

    public IEnumerable<string> GetAllAssetNames() => assets.Keys;

    /// <summary>The asset of that name and type, or null.</summary>
    public T? LoadAsset<T>(string assetName) where T : class => assets.GetValueOrDefault(assetName) as T;
}
