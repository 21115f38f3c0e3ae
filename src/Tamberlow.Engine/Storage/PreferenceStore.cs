/*
 * Keeps typed preferences in a dictionary that mirrors one JSON file. The constructor loads the
 * file once; after that reads come from memory, and each change rewrites the whole file through
 * AtomicFile. Save and Read must agree on the type tags "int", "float" and "string", so a new type
 * needs a case in both.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tamberlow.Engine.Core;

namespace Tamberlow.Engine.Storage;

/// <summary>
/// The player's preferences: keys to an int, a float or a string, written to disk at once on every change.
/// A file that cannot be read is logged, kept aside as ".corrupt", and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public PreferenceStore(string path)
    {
        // Made absolute before loading, so a later change of working directory does not redirect
        // saves.
        FilePath = Path.GetFullPath(path);
        Load();
    }

    public string FilePath { get; }

    public IReadOnlyCollection<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// Types are not converted: after SetFloat("volume", 1), GetInt("volume", 5) gives 5. The other
    /// getters are as strict.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public float GetFloat(string key, float fallback = 0) => values.TryGetValue(key, out var v) && v is float f ? f : fallback;

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        // An absent key causes no write.
        if (values.Remove(key)) Save();
    }

    public void DeleteAll()
    {
        values.Clear();
        // The file stays, holding an empty object.
        Save();
    }

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        // Writes even when the value is unchanged, so avoid calling setters every frame.
        Save();
    }

    /// <summary>Each value is stored with its type, so an int stays an int and "12" stays a string.</summary>
    void Save()
    {
        var root = new JsonObject();
        // Ordinal order makes the file's layout independent of the order in which keys were set.
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            root[key] = value switch
            {
                int i => new JsonObject { ["int"] = i },
                float f => new JsonObject { ["float"] = f.ToString("R", CultureInfo.InvariantCulture) },
                _ => new JsonObject { ["string"] = (string)value },
            };
        // An int 12 is saved as {"int": 12} and a float 0.5 as {"float": "0.5"}; the float is text
        // in "R" form so that it reads back exactly.
        AtomicFile.WriteAllText(FilePath, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    void Load()
    {
        // A first run starts empty, and no file appears until the first change.
        if (!File.Exists(FilePath)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(FilePath)) as JsonObject
                ?? throw new FormatException("the file holds no object");
            foreach (var (key, node) in root)
                values[key] = Read(node as JsonObject ?? throw new FormatException($"{key} holds no typed value"));
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or DecoderFallbackException)
        {
            // Drops entries read before the bad one, so a file loads whole or not at all.
            values.Clear();
            var aside = FilePath + ".corrupt";
            Log.Error($"The preferences in {FilePath} could not be read and start empty; the file was kept as {aside}", e);
            // Moved away because the next Save would overwrite it; an earlier ".corrupt" file is
            // replaced.
            File.Move(FilePath, aside, overwrite: true);
        }
    }

    static object Read(JsonObject typed)
    {
        // A wrong count or an unknown tag throws FormatException, which makes Load set the whole
        // file aside.
        if (typed.Count != 1) throw new FormatException("a value needs exactly one type");
        var (type, node) = typed.First();
        return type switch
        {
            "int" => node!.GetValue<int>(),
            "float" => float.Parse(node!.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture),
            "string" => node!.GetValue<string>(),
            _ => throw new FormatException($"unknown type {type}"),
        };
    }
}
