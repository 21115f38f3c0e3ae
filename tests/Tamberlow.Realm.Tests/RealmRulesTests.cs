/*
 * Plays the deployed contracts over RPC with Nethereum, as a player's client would. One test
 * follows a single empire from founding through a harvest to a started upgrade, where each step
 * compares its resources with those read in the step before. The other walks the contract
 * addresses in the realm's config and checks which of them the registry knows. Both go through the
 * nested Client, which joins an ABI from the build's artifacts with an address from the config.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Nethereum.ABI.FunctionEncoding;
using Nethereum.Contracts;
using Nethereum.Hex.HexTypes;
using Nethereum.RPC.Eth.DTOs;
using Nethereum.Signer;
using Nethereum.Web3;
using Nethereum.Web3.Accounts;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Tests;

/// <summary>The realm's rule contracts, deployed and wired by the host, played through its RPC as a game client plays them.</summary>
public sealed class RealmRulesTests
{
    [Fact]
    public async Task AFreshWalletFoundsACapitalReadsItBackHarvestsAndStartsAnUpgrade()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        EthECKey key = await realm.FundedWalletAsync();
        string wallet = key.GetPublicAddress();
        var client = new Client(realm, key);

        // The 9,000,000 is the gas limit; the values after it are the contract's own arguments.
        TransactionReceipt founded = await client.SendAsync("TamberCapitalMinter", "mintCapital", 9_000_000, 0, "Tamberhold", wallet);
        Assert.Equal(1, founded.Status.Value);
        // The transaction does not hand back the new id, so it is read from the wallet's tokens. A
        // fresh wallet must hold exactly one.
        BigInteger empire = Assert.Single(await client.Function("TamberCapitalOwnership", "tokensOfOwner").CallAsync<List<BigInteger>>(wallet));

        List<ParameterOutput> city = await client.Function("TamberCapitalDataManager", "getCapitalCity").CallDecodingToDefaultAsync(empire);
        // The outputs are read by position, so a change in the order of the contract's return
        // values breaks these checks: 2 is the tile, 3 the time and 4 the name.
        Assert.False((bool)city[0].Result);
        Assert.Equal(BigInteger.Zero, city[1].Result);
        var tile = (BigInteger)city[2].Result;
        Assert.True(tile > 0 && tile < 40_962, $"the capital stands on a tile of the planet, not {tile}");
        // The 60 seconds leave room for the time that passes between the founding block and this
        // read.
        Assert.InRange((long)(BigInteger)city[3].Result, realm.Host!.Now - 60, realm.Host.Now);
        Assert.Equal("Tamberhold", city[4].Result);

        List<ParameterOutput> info = await client.Function("TamberHelperFunctions", "getEmpireInfo").CallDecodingToDefaultAsync(empire);
        // A second contract must report the same tile and name as the data manager did above.
        Assert.Equal(tile, info[1].Result);
        Assert.Equal("Tamberhold", info[2].Result);
        Assert.Equal(11, ((List<BigInteger>)info[4].Result).Count);
        // The stock before the harvest, against which the growth of each kind is measured.
        List<BigInteger> stock = Resources(info);
        Assert.Equal(6, stock.Count);

        // Moves the realm ten minutes on without the test waiting for them, so that there is
        // something to harvest.
        realm.Host.Skip(TimeSpan.FromMinutes(10));
        TransactionReceipt harvest = await client.SendAsync("TamberHarvester", "harvestResources", 5_000_000, empire, 0);
        Assert.Equal(1, harvest.Status.Value);
        // Other contracts may log in the same transaction, so only the harvester's entries are
        // counted. Hex addresses can differ in letter case, hence the comparison that ignores it.
        Assert.Single(harvest.Logs, log => string.Equals(log.Address, realm.Config.AddressOf("TamberHarvester"), StringComparison.OrdinalIgnoreCase));
        List<BigInteger> harvested = Resources(await client.Function("TamberHelperFunctions", "getEmpireInfo").CallDecodingToDefaultAsync(empire));
        Assert.All(Enumerable.Range(0, 6), kind => Assert.True(harvested[kind] > stock[kind], $"resource {kind} grew from {stock[kind]}, to {harvested[kind]}"));

        const int warehouse = 3;
        // The price is read before the upgrade starts. Mind the argument order: here the building
        // kind comes before the 0, while startUpgrade takes the 0 first.
        List<BigInteger> cost = await client.Function("TamberBuildingsUpgrader", "getBuildingUpgradeCost").CallAsync<List<BigInteger>>(empire, warehouse, 0);
        TransactionReceipt upgrade = await client.SendAsync("TamberBuildingsUpgrader", "startUpgrade", 5_000_000, empire, 0, warehouse);
        Assert.Equal(1, upgrade.Status.Value);
        BigInteger pending = Assert.Single(await client.Function("TamberBuildingsUpgrader", "upgradesOfEmpire").CallAsync<List<BigInteger>>(empire));
        List<ParameterOutput> data = await client.Function("TamberBuildingsUpgrader", "getUpgradeDataById").CallDecodingToDefaultAsync(pending);
        // The first three outputs repeat the arguments of startUpgrade in their order: empire, 0
        // and building kind.
        Assert.Equal([empire, BigInteger.Zero, new BigInteger(warehouse)], data.Take(3).Select(output => (BigInteger)output.Result));
        List<BigInteger> charged = Resources(await client.Function("TamberHelperFunctions", "getEmpireInfo").CallDecodingToDefaultAsync(empire));
        // The charge must match to the unit. Zip pairs the lists by index, so the cost has to name
        // its resources in the same order as the stock; a shorter cost list would shorten the
        // result and fail the comparison.
        Assert.Equal(harvested.Zip(cost, (had, paid) => had - paid), charged);
    }

    [Fact]
    public async Task EveryContractHoldsItsRoleInTheRegistryAndReadsTheRegistry()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        // A key without funds will do, because this test only makes calls and sends no
        // transaction.
        var client = new Client(realm, EthECKey.GenerateKey());
        string registry = realm.Config.AddressOf("ExternalContracts")!;
        Function isGame = client.Function("ExternalContracts", "isGameContract");
        // The registry, the terrain data, the read-only token views, the reserved roles and the test fixture hold no role.
        string[] roleless = ["ExternalContracts", "TamberTerrain", "TamberNFTHelper", "TamberBatcher", "RealmFixture"];

        // Names that share an address are checked once, under the first name listed for it.
        foreach (ContractAddress entry in realm.Config.ContractAddress.DistinctBy(entry => entry.Address))
        {
            // A config name without an artifact in the build stands for a reserved role.
            string? abi = Client.Abi(entry.ContractName);
            if (abi is null)
            {
                Assert.False(await isGame.CallAsync<bool>(entry.Address), $"{entry.ContractName} is a reserved role and holds no place in the registry");
                continue;
            }
            bool holdsRole = await isGame.CallAsync<bool>(entry.Address);
            // The two sides must differ, which catches both mistakes. For ExternalContracts the
            // list contains the name, so holdsRole has to be false; for a contract not listed it
            // has to be true.
            Assert.True(holdsRole != roleless.Contains(entry.ContractName), $"{entry.ContractName} {(holdsRole ? "holds" : "lacks")} a role in the registry");
            // Only contracts with an externalContracts member are asked for it. The search runs
            // over the artifact's raw text, so it depends on there being no space after the colon.
            if (abi.Contains("\"name\":\"externalContracts\"", StringComparison.Ordinal))
                Assert.Equal(registry, await client.Function(entry.ContractName, "externalContracts").CallAsync<string>(), StringComparer.OrdinalIgnoreCase);
        }
        Assert.Equal(realm.Config.AddressOf("TamberTerrain")!, await client.Function("TamberPlanet", "terrainData").CallAsync<string>(), StringComparer.OrdinalIgnoreCase);

        // A reserved role's address answers a call with a readable reason instead of an empty
        // result.
        JsonNode reserved = await realm.RpcAsync("eth_call", new JsonObject { ["to"] = realm.Config.AddressOf("TamberAirdrops"), ["data"] = TestRealm.Call("getForgeQueue(uint256)", 1) }, "latest");
        Assert.Contains("This part of the realm is not open yet.", reserved["error"]!.ToJsonString());
    }

    /// <summary>
    /// The resources are output 5 of getEmpireInfo, one entry per kind, with the index as the kind.
    /// </summary>
    static List<BigInteger> Resources(List<ParameterOutput> empireInfo) => (List<BigInteger>)empireInfo[5].Result;

    /// <summary>A player's wallet on the realm, calling the contracts by the ABI of the build's artifacts.</summary>
    sealed class Client(TestRealm realm, EthECKey key)
    {
        readonly Web3 web3 = NewWeb3(realm, key);

        static Web3 NewWeb3(TestRealm realm, EthECKey key)
        {
            var web3 = new Web3(new Account(key, realm.Config.ChainId), realm.Config.Url);
            // Sends transactions with a plain gas price instead of the EIP-1559 fee fields.
            web3.TransactionManager.UseLegacyAsDefault = true;
            return web3;
        }

        /// <summary>
        /// Throws ArgumentException for a name without an artifact, so a misspelt contract fails
        /// here and not as an odd RPC answer.
        /// </summary>
        public Function Function(string contract, string function) =>
            web3.Eth.GetContract(Abi(contract) ?? throw new ArgumentException($"The build has no contract {contract}."), realm.Config.AddressOf(contract)).GetFunction(function);

        /// <summary>
        /// Waits until the transaction is mined. Callers still check Status, since a receipt also
        /// exists for a transaction that reverted.
        /// </summary>
        public Task<TransactionReceipt> SendAsync(string contract, string function, long gas, params object[] arguments) =>
            Function(contract, function).SendTransactionAndWaitForReceiptAsync(key.GetPublicAddress(), new HexBigInteger(gas), null, null, arguments);

        /// <summary>The ABI of the build's contract named <paramref name="contract"/>; null when the build has none by that name.</summary>
        public static string? Abi(string contract)
        {
            // The artifact is found only when the source file and the contract share one name, as
            // in out/Name.sol/Name.json.
            string artifact = Path.Combine(ChainTools.Locate().ContractsDirectory, "out", contract + ".sol", contract + ".json");
            if (!File.Exists(artifact))
                return null;
            using JsonDocument document = JsonDocument.Parse(File.ReadAllText(artifact));
            // GetRawText returns a string of its own, which stays usable after the document is
            // disposed.
            return document.RootElement.GetProperty("abi").GetRawText();
        }
    }
}
