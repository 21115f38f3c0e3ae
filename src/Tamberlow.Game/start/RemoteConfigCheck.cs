using System.Text.Json;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Fetches the realm's remote configuration from the moment the start scene starts: the newest announced version and whether
/// it is released. A failed fetch falls back on the values of the last good one; with none kept, it reports the defaults.
/// </summary>
public sealed class RemoteConfigCheck : Component
{
    public const string VersionKey = "versionAndroid";
    public const string AvailableKey = "versionAndroid Avaliable";

    /// <summary>The preference under which the last good answer is kept for a start without a connection.</summary>
    public const string CacheKey = "RemoteConfigCache";

    static readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>Reads the configuration page; it fails rather than waits past its time-out.</summary>
    internal static Task<string> Fetch(string url) => client.GetStringAsync(url);

    /// <summary>The configuration page; the realm's by default.</summary>
    public string url { get; set; } = RealmSettings.RemoteConfigUrl;

    /// <summary>The announced version; empty until an answer has been applied.</summary>
    public string version { get; private set; } = "";

    /// <summary>Whether the announced version is released.</summary>
    public bool avaliable { get; private set; }

    /// <summary>Whether a usable configuration (fresh or kept) has arrived.</summary>
    public bool checkFinished { get; set; }

    /// <summary>Whether a fetch is on its way.</summary>
    public bool IsFetching { get; private set; }

    /// <summary>How many answers, usable or not, have been applied since the scene started.</summary>
    public int Answers { get; private set; }

    protected override void Start() => _ = Fetch();

    /// <summary>Probes the network and fetches again; a fetch already on its way is not doubled.</summary>
    public void TryAgain() => _ = Fetch();

    async Task Fetch()
    {
        if (IsFetching) return;
        IsFetching = true;
        try
        {
            if (await NetworkReachability.CheckForInternetConnection()) Log.Line("CheckForInternetConnection Success!");
            var (origin, json) = await Read(url);
            ApplyRemoteSettings(origin, json);
        }
        finally
        {
            IsFetching = false;
        }
    }

    static async Task<(ConfigOrigin, string?)> Read(string url)
    {
        if (url.Length > 0)
        {
            try
            {
                string json = await GameServices.Current.RemoteConfigGet(url);
                Parse(json);
                Preferences.Store.SetString(CacheKey, json);
                return (ConfigOrigin.Remote, json);
            }
            catch (Exception e)
            {
                // Whatever went wrong, the version step gets an answer: the kept one or the defaults, never none.
                Log.Line("The remote configuration could not be read: " + e.Message);
            }
        }
        string kept = Preferences.Store.GetString(CacheKey);
        return kept.Length > 0 && Readable(kept) ? (ConfigOrigin.Cached, kept) : (ConfigOrigin.Default, null);
    }

    static bool Readable(string json)
    {
        try
        {
            Parse(json);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Line("The kept remote configuration cannot be read.");
            return false;
        }
    }

    /// <summary>Applies an answer by its origin: kept and fresh values release the version step, defaults do not.</summary>
    public void ApplyRemoteSettings(ConfigOrigin origin, string? json)
    {
        switch (origin)
        {
            case ConfigOrigin.Default:
                checkFinished = false;
                Log.Line("Default values will be returned");
                Answers++;
                return;
            case ConfigOrigin.Cached:
                Log.Line("Cached values loaded");
                break;
            case ConfigOrigin.Remote:
                Log.Line("Remote Values changed");
                break;
        }
        (version, avaliable) = Parse(json ?? "{}");
        checkFinished = true;
        Answers++;
        Log.Line("RemoteConfig " + json);
    }

    /// <summary>The two keys of a configuration, with their defaults when absent; not a JSON object fails.</summary>
    public static (string Version, bool Available) Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidOperationException("The remote configuration is not an object.");
        string version = root.TryGetProperty(VersionKey, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
        bool available = root.TryGetProperty(AvailableKey, out var a) && a.ValueKind == JsonValueKind.True;
        return (version, available);
    }
}
