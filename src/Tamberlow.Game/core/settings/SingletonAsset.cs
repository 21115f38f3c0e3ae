using System.Text.Json;
using System.Text.Json.Serialization;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// A settings object read once from the shipped content file named after its type (for example AppSettings.json),
/// or built from the defaults in code when no such file is shipped.
/// </summary>
public abstract class SingletonAsset<T> where T : SingletonAsset<T>, new()
{
    static T? instance;

    /// <summary>An unknown key is refused, so that a misspelt setting is reported instead of silently ignored.</summary>
    static readonly JsonSerializerOptions options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static T Instance
    {
        get
        {
            if (instance != null) return instance;
            instance = Load(Path.Combine(Util.AppContentPath, typeof(T).Name + ".json"));
            instance.OnEnable();
            return instance;
        }
    }

    /// <summary>Runs when the asset is loaded.</summary>
    protected virtual void OnEnable() { }

    /// <summary>A missing file gives the defaults; a damaged one is logged and gives the defaults too, so the game still starts.</summary>
    internal static T Load(string path)
    {
        if (!File.Exists(path)) return new T();
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), options) ?? new T();
        }
        catch (JsonException e)
        {
            Log.Error($"The settings file {path} could not be read; the defaults are used", e);
            return new T();
        }
    }

    internal static void Forget() => instance = null;

    /// <summary>Puts a settings object in force as a load does (tests).</summary>
    internal static void Use(T value)
    {
        instance = value;
        value.OnEnable();
    }
}
