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

    /// <summary>
    /// A missing or damaged file gives the defaults, so the game still starts; either is said in one sentence that names
    /// the file, on the console and in the log, since some defaults change what a player meets.
    /// </summary>
    internal static T Load(string path)
    {
        string problem;
        try
        {
            if (!File.Exists(path)) problem = "is missing";
            else if (JsonSerializer.Deserialize<T>(File.ReadAllText(path), options) is { } read) return read;
            else problem = "holds no settings";
        }
        catch (JsonException e)
        {
            problem = $"is damaged at line {(e.LineNumber ?? 0) + 1}{(string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "" : $", near {e.Path}")}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"could not be read ({e.Message.TrimEnd('.')})";
        }
        string sentence = $"The settings file {Path.GetFullPath(path)} {problem}, so the built-in defaults are used.";
        // A warning goes to the terminal as well as to the log file.
        Log.Warning(sentence);
        return new T();
    }

    internal static void Forget() => instance = null;

    /// <summary>Puts a settings object in force as a load does (tests).</summary>
    internal static void Use(T value)
    {
        instance = value;
        value.OnEnable();
    }
}
