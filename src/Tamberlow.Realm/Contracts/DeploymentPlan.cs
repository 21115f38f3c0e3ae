/*
 * Turns a JSON plan file and the compiled artifacts into the ordered list of contracts to deploy
 * and the calls that connect them. Load gathers the entries of the plan and the plans it extends
 * through Read, turns each into a PlannedContract, and hands both lists to PlanWiring. Mistakes in
 * names or functions thus surface as a RealmException while loading, before Deployer sends
 * anything. Deployer then walks Contracts and Wiring in the order fixed here, and Fingerprint
 * hashes both.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tamberlow.Realm.Contracts;

/// <summary>
/// The contracts a realm deploys, in order, each with its compiled creation code, and the operator's calls that wire
/// them together once all are deployed.
/// </summary>
public sealed class DeploymentPlan
{
    /// <summary>What every rule contract offers to be pointed at the registry.</summary>
    internal const string LinkFunction = "setExternalContracts";

    /// <summary>
    /// Private, so that a plan comes only from Load, with its names and functions already checked.
    /// </summary>
    DeploymentPlan(IReadOnlyList<PlannedContract> contracts, IReadOnlyList<WiringCall> wiring)
    {
        Contracts = contracts;
        Wiring = wiring;
    }

    public IReadOnlyList<PlannedContract> Contracts { get; }

    /// <summary>The calls, in order, that follow the deployments.</summary>
    public IReadOnlyList<WiringCall> Wiring { get; }

    /// <summary>A fingerprint of the creation code and the wiring of every planned contract: a realm belongs to one build.</summary>
    public string Fingerprint
    {
        // Hashes one line for each contract and then one for each call, so order counts as well as
        // content. A contract A that also serves B gives "A=", its code, then ",B". A call is
        // written by WiringCall.ToString, as in "R.setA(A)", so changing that format changes the
        // fingerprint too.
        get
        {
            var text = new StringBuilder();
            foreach (PlannedContract contract in Contracts)
            {
                text.Append(contract.ContractName).Append('=').Append(contract.CreationCode);
                foreach (string role in contract.AlsoServes)
                    text.Append(',').Append(role);
                text.Append('\n');
            }
            foreach (WiringCall call in Wiring)
                text.Append(call).Append('\n');
            return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
        }
    }

    /// <summary>
    /// Reads a plan file against the build output. A plan may extend another in <paramref name="contractsDirectory"/>
    /// ("extends"), whose contracts come first.
    /// </summary>
    public static DeploymentPlan Load(string planFile, string contractsDirectory, string artifactsDirectory)
    {
        var entries = new List<JsonNode>();
        string? registry = null;
        Read(planFile, contractsDirectory, entries, ref registry, depth: 0);

        var contracts = new List<PlannedContract>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonNode entry in entries)
        {
            PlannedContract contract = ReadContract(entry, planFile, artifactsDirectory);
            // Contract names and extra roles share one set, because both become names in the
            // address table: if A also serves B, no other entry may be called B or serve it.
            foreach (string name in contract.AlsoServes.Prepend(contract.ContractName))
            {
                if (!names.Add(name))
                    throw new RealmException($"{planFile} names {name} twice.");
            }
            contracts.Add(contract);
        }
        return new DeploymentPlan(contracts, PlanWiring(entries, contracts, registry, planFile));
    }

    /// <summary>
    /// Adds the entries of the base plan before those of the plan itself, down the whole chain, so
    /// that the base is deployed first.
    /// </summary>
    static void Read(string planFile, string contractsDirectory, List<JsonNode> entries, ref string? registry, int depth)
    {
        if (!File.Exists(planFile))
            throw new RealmException($"The deployment plan {planFile} does not exist.");
        JsonNode plan = JsonNode.Parse(File.ReadAllText(planFile))
            ?? throw new RealmException($"{planFile} is empty.");
        if (plan["extends"]?.GetValue<string>() is { } basePlan)
        {
            // The first file has depth 0, so a chain of six files is still read, while a sixth
            // that extends yet another is refused. This also ends plans that extend each other in
            // a circle.
            if (depth > 4)
                throw new RealmException($"{planFile} extends plans too deeply.");
            Read(Path.Combine(contractsDirectory, basePlan), contractsDirectory, entries, ref registry, depth + 1);
        }
        // Set after the base plan was read: a plan's own registry replaces the inherited one, and
        // a plan that names none keeps it.
        registry = plan["registry"]?.GetValue<string>() ?? registry;
        foreach (JsonNode? entry in plan["contracts"]?.AsArray() ?? [])
            entries.Add(entry ?? throw new RealmException($"{planFile} has an empty entry."));
    }

    static PlannedContract ReadContract(JsonNode entry, string planFile, string artifactsDirectory)
    {
        string name = entry["contractName"]?.GetValue<string>() ?? throw new RealmException($"An entry of {planFile} has no contractName.");
        string artifact = entry["artifact"]?.GetValue<string>() ?? throw new RealmException($"{name} in {planFile} has no artifact.");
        string[] alsoServes = [.. (entry["alsoServes"]?.AsArray() ?? []).Select(role => role!.GetValue<string>())];
        return ReadArtifact(name, Path.Combine(artifactsDirectory, artifact), alsoServes);
    }

    /// <summary>
    /// The registry's setter for each contract that holds a role, each contract's own calls, then the registry
    /// handed to every contract that takes it; every named function is checked against the contracts' code first.
    /// </summary>
    static List<WiringCall> PlanWiring(List<JsonNode> entries, List<PlannedContract> contracts, string? registryName, string planFile)
    {
        // Keyed by contract name alone, without the extra roles, as is the address lookup in
        // Deployer. The registry and the argument of a call must therefore be given by
        // contractName. Load has already refused duplicates, on which ToDictionary would throw.
        var byName = contracts.ToDictionary(contract => contract.ContractName, StringComparer.Ordinal);
        PlannedContract? registry = null;
        if (registryName is not null && !byName.TryGetValue(registryName, out registry))
            throw new RealmException($"{planFile} names {registryName} as the registry but does not deploy it.");

        var wiring = new List<WiringCall>();
        for (int i = 0; i < entries.Count; i++)
        {
            // Load adds exactly one contract for each entry, in order, so the same index fits both
            // lists; skipping an entry there would pair settings with the wrong contract.
            PlannedContract contract = contracts[i];
            if (entries[i]["registrySetter"]?.GetValue<string>() is { } setter)
            {
                if (registry is null)
                    throw new RealmException($"{contract.ContractName} in {planFile} has a registry setter, but the plan names no registry.");
                // The setter is called on the registry, not on the entry's contract: entry A with
                // the setter setA and registry R gives R.setA(A).
                wiring.Add(Checked(registry, setter, contract.ContractName));
            }
        }
        for (int i = 0; i < entries.Count; i++)
        {
            foreach (JsonNode? call in entries[i]["calls"]?.AsArray() ?? [])
            {
                string function = call?["function"]?.GetValue<string>() ?? throw new RealmException($"A call of {contracts[i].ContractName} in {planFile} names no function.");
                string argument = call["address"]?.GetValue<string>() ?? throw new RealmException($"The call {function} of {contracts[i].ContractName} in {planFile} names no address.");
                if (!byName.ContainsKey(argument))
                    throw new RealmException($"The call {function} of {contracts[i].ContractName} in {planFile} names {argument}, which the plan does not deploy.");
                wiring.Add(Checked(contracts[i], function, argument));
            }
        }
        if (registry is not null)
        {
            // Here a contract without the function is simply passed over, unlike the calls that
            // the plan names itself, for which Checked throws.
            foreach (PlannedContract contract in contracts.Where(contract => contract.TakesAddress(LinkFunction)))
                wiring.Add(new WiringCall(contract.ContractName, LinkFunction, registry.ContractName));
        }
        return wiring;
    }

    /// <summary>
    /// Only a function with a single address input passes, since WiringCall encodes just that form;
    /// set(address,uint256) would be refused.
    /// </summary>
    static WiringCall Checked(PlannedContract target, string function, string argument) =>
        target.TakesAddress(function)
            ? new WiringCall(target.ContractName, function, argument)
            : throw new RealmException($"{target.ContractName} has no function {function}(address), which its deployment plan calls.");

    static PlannedContract ReadArtifact(string name, string path, IReadOnlyList<string> alsoServes)
    {
        if (!File.Exists(path))
            throw new RealmException($"The contract build made no artifact {path} for {name}.");
        using JsonDocument artifact = JsonDocument.Parse(File.ReadAllText(path));
        string code = artifact.RootElement.GetProperty("bytecode").GetProperty("object").GetString() ?? "";
        // The code is hex text with a 0x prefix, so two characters or fewer mean that there is no
        // bytecode to deploy.
        if (code.Length <= 2)
            throw new RealmException($"{name} has no creation code: is it abstract?");
        // Copied out as text because the document is disposed on return; TakesAddress parses it
        // again when asked.
        string abi = artifact.RootElement.GetProperty("abi").GetRawText();
        return new PlannedContract(name, code, abi, alsoServes);
    }
}
