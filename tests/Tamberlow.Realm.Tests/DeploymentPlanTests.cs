/*
 * Feeds small JSON plans to DeploymentPlan.Load and checks either the wiring calls it derives or
 * the reason it refuses. Each test splices shared contract entries into a plan, and the Load
 * helper writes that text to a temporary file and has it read against the built contract
 * artifacts. No chain is involved: a faulty plan has to fail while it is loaded.
 */
using Tamberlow.Realm.Contracts;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Tests;

/// <summary>A deployment plan is checked against the compiled contracts before the operator sends anything.</summary>
public sealed class DeploymentPlanTests
{
    /// <summary>
    /// A JSON fragment, not a whole plan: the tests insert it with double braces into raw strings,
    /// where single braces stay literal JSON.
    /// </summary>
    const string Registry = """{ "contractName": "ExternalContracts", "artifact": "ExternalContracts.sol/ExternalContracts.json" }""";
    const string Terrain = """{ "contractName": "TamberTerrain", "artifact": "TamberTerrain.sol/TamberTerrain.json" }""";

    [Fact]
    public void ThePlanWiresRolesThenCallsThenTheRegistryInEveryContractThatTakesIt()
    {
        DeploymentPlan plan = Load($$"""
            { "registry": "ExternalContracts", "contracts": [ {{Registry}}, {{Terrain}},
              { "contractName": "TamberPlanet", "artifact": "TamberPlanet.sol/TamberPlanet.json", "registrySetter": "setPlanetAddress",
                "calls": [ { "function": "setTerrainData", "address": "TamberTerrain" } ], "alsoServes": ["TamberWorld"] } ] }
            """);
        // The order is part of the expectation. TamberTerrain gets no setExternalContracts call
        // although the plan deploys it, because only contracts that have that function receive the
        // registry.
        Assert.Equal(
            ["ExternalContracts.setPlanetAddress(TamberPlanet)", "TamberPlanet.setTerrainData(TamberTerrain)", "TamberPlanet.setExternalContracts(ExternalContracts)"],
            plan.Wiring.Select(call => call.ToString()));
        Assert.Equal(["TamberWorld"], plan.Contracts[2].AlsoServes);
        // Call data is a 4-byte selector and one 32-byte word. The 40 digits of the address are
        // padded with 24 zeros to 64 and written in lower case, although the input has "AB".
        Assert.Equal("0x36dd6af9" + new string('0', 24) + "00000000000000000000000000000000000000ab",
            new WiringCall("ExternalContracts", "setPlanetAddress", "TamberPlanet").CallData("0x00000000000000000000000000000000000000AB"));
    }

    /// <summary>
    /// Each row breaks one thing in an entry that is placed after the registry alone. That is why
    /// the second row's TamberTerrain is unknown to the plan.
    /// </summary>
    [Theory]
    [InlineData("""{ "contractName": "TamberPlanet", "artifact": "TamberPlanet.sol/TamberPlanet.json", "registrySetter": "setPlanetsAddress" }""", "ExternalContracts has no function setPlanetsAddress(address)")]
    [InlineData("""{ "contractName": "TamberPlanet", "artifact": "TamberPlanet.sol/TamberPlanet.json", "calls": [ { "function": "setTerrainData", "address": "TamberTerrain" } ] }""", "names TamberTerrain, which the plan does not deploy")]
    [InlineData("""{ "contractName": "TamberPlanet", "artifact": "TamberPlanet.sol/TamberPlanet.json", "calls": [ { "function": "setTerrain", "address": "ExternalContracts" } ] }""", "TamberPlanet has no function setTerrain(address)")]
    [InlineData("""{ "contractName": "TamberPlanet", "artifact": "TamberPlanet.sol/TamberPlanet.json", "alsoServes": ["ExternalContracts"] }""", "names ExternalContracts twice")]
    [InlineData("""{ "contractName": "TamberPlanet", "artifact": "TamberPlanet.sol/Missing.json" }""", "made no artifact")]
    public void AFaultyPlanIsRefusedBeforeAnythingIsSent(string entry, string refusal)
    {
        // Load itself must throw, so a caller never gets a plan object whose wiring it could send.
        var error = Assert.Throws<RealmException>(() => Load($$"""{ "registry": "ExternalContracts", "contracts": [ {{Registry}}, {{entry}} ] }"""));
        Assert.Contains(refusal, error.Message);
    }

    [Fact]
    public void ARegistryThatThePlanDoesNotDeployIsRefused()
    {
        var error = Assert.Throws<RealmException>(() => Load($$"""{ "registry": "TamberRegistry", "contracts": [ {{Registry}} ] }"""));
        Assert.Contains("names TamberRegistry as the registry but does not deploy it", error.Message);
    }

    static DeploymentPlan Load(string json)
    {
        ChainTools tools = ChainTools.Locate();
        // The artifacts must exist before the plan is loaded, since function names and artifact
        // paths are checked against them.
        string artifacts = ContractBuild.EnsureBuilt(tools);
        // A directory of its own keeps tests that run at the same time from overwriting each
        // other's plan.json.
        string file = Path.Combine(Directory.CreateTempSubdirectory("tamberlow-plan-").FullName, "plan.json");
        File.WriteAllText(file, json);
        try
        {
            return DeploymentPlan.Load(file, tools.ContractsDirectory, artifacts);
        }
        finally
        {
            // Runs also when Load throws, as the refusal tests expect. A returned plan is used
            // after this, so it cannot depend on the file any longer.
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }
}
