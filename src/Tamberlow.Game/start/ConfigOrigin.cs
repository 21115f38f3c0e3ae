namespace Tamberlow;

/// <summary>Where the values of a remote-configuration answer came from.</summary>
public enum ConfigOrigin
{
    /// <summary>Nothing was fetched and nothing was kept from an earlier fetch: only the built-in defaults.</summary>
    Default = 0,

    /// <summary>The fetch failed, and the values kept from the last successful one were used.</summary>
    Cached = 1,

    /// <summary>Freshly fetched.</summary>
    Remote = 2,
}
