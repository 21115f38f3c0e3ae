namespace Tamberlow;

/// <summary>The server functions of a realm, by name; addresses carry their own access codes.</summary>
public sealed class ServerAddresses
{
    public Dictionary<string, string> Functions { get; init; } = new(StringComparer.OrdinalIgnoreCase);

    public string? Get(string function) => Functions.TryGetValue(function, out var url) ? url : null;
}
