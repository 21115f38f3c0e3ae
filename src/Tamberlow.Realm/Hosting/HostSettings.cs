using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamberlow.Realm.Hosting;

/// <summary>The host's own record of its realm, readable by the owner only: access codes, chain, clock, contracts.</summary>
internal sealed class HostSettings
{
    /// <summary>True when the chain is the realm's own node; false when the contracts live on an existing network.</summary>
    public bool OwnNode { get; set; } = true;

    /// <summary>The existing network's JSON-RPC address, when the realm has no node of its own.</summary>
    public string? ExternalRpc { get; set; }

    public long ChainId { get; set; }

    /// <summary>The port the server functions last listened on; a restart keeps it so that realm.json stays valid.</summary>
    public int Port { get; set; }

    /// <summary>Access code of each server function, by its route name, as the decoded text.</summary>
    public Dictionary<string, string> AccessCodes { get; set; } = [];

    /// <summary>Fingerprint of the deployed contracts' creation code.</summary>
    public string ContractsBuild { get; set; } = "";

    public List<ContractAddress> Contracts { get; set; } = [];

    /// <summary>What one request, wallet or empire may take; the host edits them here, and a restart applies them.</summary>
    public RealmLimits Limits { get; set; } = new();

    /// <summary>How far the realm's clock stands ahead of the wall clock, in seconds; it only grows.</summary>
    public long ClockOffsetSeconds { get; set; }

    /// <summary>Whether the realm's test store issues gold-pack receipts, as the host last started it; off, the game says that packs are not sold here.</summary>
    public bool TestStore { get; set; }

    /// <summary>The key that seals the test store's receipts, in hexadecimal; drawn once and kept, so receipts outlive a restart.</summary>
    public string ReceiptKey { get; set; } = "";

    /// <summary>Gives a realm made by an older build the access codes and the receipt key it lacks.</summary>
    public void Complete()
    {
        foreach (var function in Server.ServerFunction.All) AccessCodes.TryAdd(function.Name, Server.AccessCodes.Make());
        if (ReceiptKey.Length == 0) ReceiptKey = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32));
    }

    public static HostSettings? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        return JsonSerializer.Deserialize<HostSettings>(File.ReadAllText(path), Options);
    }

    public void Write(string path) => AtomicFile.WriteText(path, JsonSerializer.Serialize(this, Options), ownerOnly: true);

    static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };
}
