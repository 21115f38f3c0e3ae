using System.Numerics;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The pools of everything the planet shows around the viewer, by spawn key. A pool, and the model behind it, is made the
/// first time its key is asked for; a key without a pool (the plain terrain, which the globe draws itself) spawns nothing.
/// </summary>
public static class PoolManager
{
    /// <summary>Pool space maps planet-table units to world units.</summary>
    public const float PoolSpaceScale = GlobeMetrics.WorldScale;

    static readonly Dictionary<string, TB_SubGameObjectPool> spawnPoolDictionary = new(StringComparer.Ordinal);
    static GameObject? poolsTran;

    /// <summary>The keys of every pool made so far.</summary>
    public static IReadOnlyCollection<string> Keys => spawnPoolDictionary.Keys;

    /// <summary>The object every pool lives under; made on first use and kept across scenes.</summary>
    public static GameObject PoolsRoot
    {
        get
        {
            if (poolsTran == null || poolsTran.IsDestroyed)
            {
                poolsTran = new GameObject("Pools");
                poolsTran.Transform.LocalScale = new Vector3(PoolSpaceScale);
                poolsTran.DontDestroyOnLoad();
            }
            return poolsTran;
        }
    }

    /// <summary>The pool of a key, or null when none has been made.</summary>
    public static TB_SubGameObjectPool? Get(string key) => spawnPoolDictionary.GetValueOrDefault(key);

    /// <summary>The pool of a key, made now from the template when it is first asked for.</summary>
    public static TB_SubGameObjectPool GetOrCreate(string key, Func<GameObject> template)
    {
        if (spawnPoolDictionary.TryGetValue(key, out var pool)) return pool;
        var holder = new GameObject(key);
        holder.Transform.SetParent(PoolsRoot.Transform);
        pool = holder.AddComponent<TB_SubGameObjectPool>();
        pool.protoTypeOBJs = template;
        spawnPoolDictionary[key] = pool;
        return pool;
    }

    /// <summary>Destroys every pool and its objects; the next request makes them again.</summary>
    public static void Clear()
    {
        foreach (var pool in spawnPoolDictionary.Values) pool.GameObject.Destroy();
        spawnPoolDictionary.Clear();
    }
}
