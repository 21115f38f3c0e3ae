using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tamberlow.Realm.Contracts;

/// <summary>The contracts a realm deploys, in order, each with its compiled creation code.</summary>
public sealed class DeploymentPlan
{
    DeploymentPlan(IReadOnlyList<PlannedContract> contracts) => Contracts = contracts;

    public IReadOnlyList<PlannedContract> Contracts { get; }

    /// <summary>A fingerprint of the creation code of every planned contract: a realm belongs to one build.</summary>
    public string Fingerprint
    {
        get
        {
            var text = new StringBuilder();
            foreach (PlannedContract contract in Contracts)
                text.Append(contract.ContractName).Append('=').Append(contract.CreationCode).Append('\n');
            return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
        }
    }

    /// <summary>Reads a plan file (a list of contract names and their artifacts) against the build output.</summary>
    public static DeploymentPlan Load(string planFile, string artifactsDirectory)
    {
        JsonNode plan = JsonNode.Parse(File.ReadAllText(planFile))
            ?? throw new RealmException($"{planFile} is empty.");
        var contracts = new List<PlannedContract>();
        foreach (JsonNode? entry in plan["contracts"]?.AsArray() ?? [])
        {
            string name = entry?["contractName"]?.GetValue<string>() ?? throw new RealmException($"An entry of {planFile} has no contractName.");
            string artifact = entry["artifact"]?.GetValue<string>() ?? throw new RealmException($"{name} in {planFile} has no artifact.");
            contracts.Add(ReadArtifact(name, Path.Combine(artifactsDirectory, artifact)));
        }
        return new DeploymentPlan(contracts);
    }

    static PlannedContract ReadArtifact(string name, string path)
    {
        if (!File.Exists(path))
            throw new RealmException($"The contract build made no artifact {path} for {name}.");
        using JsonDocument artifact = JsonDocument.Parse(File.ReadAllText(path));
        string code = artifact.RootElement.GetProperty("bytecode").GetProperty("object").GetString() ?? "";
        if (code.Length <= 2)
            throw new RealmException($"{name} has no creation code: is it abstract?");
        string abi = artifact.RootElement.GetProperty("abi").GetRawText();
        return new PlannedContract(name, code, abi);
    }
}
