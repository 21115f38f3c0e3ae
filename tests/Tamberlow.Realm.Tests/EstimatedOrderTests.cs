using System.Numerics;
using System.Text.Json.Nodes;
using Nethereum.Signer;
using Tamberlow.Planet.Grid;
using Tamberlow.Realm.Chain;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Tests;

/// <summary>
/// Orders whose outcome is drawn in the block (founding a capital, thieving, razing, a sally and a conquest), sent as a standard client sends them: the node's gas estimate, then the
/// transaction with exactly that gas. Each goes through whatever the block draws.
/// </summary>
public sealed class EstimatedOrderTests
{
    const int Capitals = 100;
    const int Pairs = 50;
    const int Barracks = 4;
    static readonly string MissionEvent = "0x" + Nethereum.Util.Sha3Keccack.Current.CalculateHash("MissionEvent(uint256,uint256,uint256,uint256[3],bool,uint256[])");

    [Fact]
    public async Task CapitalsThievesRazesSalliesConquestsAndChestsGoThroughWithTheNodesEstimateAndNoMargin()
    {
        // A hundred new players at once: more than a host lets in an hour by default.
        var limits = new RealmLimits { Faucet = { NewWalletsPerHour = 2 * Capitals, NewWalletsPerAddressPerHour = 2 * Capitals, AllPerDay = 2 * Capitals, PerAddressPerDay = 2 * Capitals } };
        await using TestRealm realm = await TestRealm.StartAsync(limits: limits);
        var client = new EstimatingClient(realm);
        var operatorKey = new EthECKey(File.ReadAllText(Path.Combine(realm.RealmFolder, RealmInfo.OperatorKeyFileName)).Trim());

        var empires = new List<(EthECKey Key, int Id, int Tile)>();
        for (int i = 0; i < Capitals; i++)
        {
            EthECKey key = await realm.FundedWalletAsync();
            string wallet = key.GetPublicAddress();
            await client.SendAsync(key, "TamberCapitalMinter", TestRealm.Call("mintCapital(uint256,string,address)", 0, $"Estimate {i}", wallet));
            int id = (int)(await realm.ReadAsync("TamberCapitalOwnership", TestRealm.Call("tokensOfOwner(address)", wallet)))[^1];
            int tile = (int)(await realm.ReadAsync("TamberCapitalData", TestRealm.Call("getCapitalLocation(uint256)", id)))[1];
            empires.Add((key, id, tile));
        }
        Assert.Equal(Capitals, (int)(await realm.ReadAsync("TamberCapitalData", TestRealm.Call("capitalCountOfWorld(uint256)", 0)))[0]);

        // Room in every barracks for the armies below; the operator grants them, so that luck decides each battle.
        foreach ((_, int id, _) in empires)
            await Grant(realm, operatorKey, "TamberBuildingsOwnership", TestRealm.Call("setBuildingLevelReceiver(uint256,uint256,uint256,uint256)", id, 0, Barracks, 10));
        var attackers = empires.Take(Pairs).ToList();
        var defenders = empires.Skip(Pairs).ToList();

        // Thieves: twelve spears against ten at home.
        for (int i = 0; i < Pairs; i++)
        {
            await Grant(realm, operatorKey, "TamberUnitOwnership", Units(attackers[i].Id, 0, spears: 12));
            await Grant(realm, operatorKey, "TamberUnitOwnership", Units(defenders[i].Id, 0, spears: 10));
        }
        int[] thieves = await MarchAsync(realm, client, attackers, defenders.Select(d => d.Tile).ToList(), spears: 12);
        await ResolveAsync(client, attackers, thieves, id => TestRealm.Call("thieve(uint256)", id));

        // Razes: twelve spears and a siege engine against a town of ten, won from a draw of 745 on.
        var towns = new List<int>();
        var sites = new List<int>();
        var taken = new HashSet<int>();
        foreach ((_, int id, int tile) in defenders)
        {
            int site = await TownSiteAsync(realm, tile, taken);
            await Grant(realm, operatorKey, "TamberTownOwnership", TestRealm.Call("createTown(uint256,uint256,uint256,string)", 0, site, id, "Target"));
            int town = (int)(await realm.ReadAsync("TamberTownOwnership", TestRealm.Call("townNonce()")))[0];
            await Grant(realm, operatorKey, "TamberUnitOwnership", Units(id, town, spears: 10));
            towns.Add(town);
            sites.Add(site);
        }
        foreach ((_, int id, _) in attackers)
            await Grant(realm, operatorKey, "TamberUnitOwnership", Units(id, 0, spears: 12, siege: 1));
        int[] razes = await MarchAsync(realm, client, attackers, sites, spears: 12, siege: 1);
        await ResolveAsync(client, attackers, razes, id => TestRealm.Call("raze(uint256)", id));

        // Sallies: ten spears strike twelve that besiege them.
        for (int i = 0; i < Pairs; i++)
        {
            await Grant(realm, operatorKey, "TamberUnitOwnership", Units(defenders[i].Id, 0, spears: 12));
            await Grant(realm, operatorKey, "TamberUnitOwnership", Units(attackers[i].Id, 0, spears: 10));
        }
        int[] besiegers = await MarchAsync(realm, client, defenders, attackers.Select(a => a.Tile).ToList(), spears: 12);
        await ResolveAsync(client, attackers, besiegers, (id, i) =>
            TestRealm.Call("sally(uint256,uint256,uint256[],uint256)", attackers[i].Id, 0, Army(spears: 10), id));

        // Conquests: the attackers hold the Conquest policy, and thirteen spears with a settler take a town of ten. The
        // settler brings no strength and no armour, so it lowers the armour that the town's spears strike against: twelve
        // spears with it win only when the luck draws 955 or more of 1,000, so all fifty lose in about one run of ten.
        // Thirteen win from a draw of 535 on, near even odds, as the thieves and the sallies have.
        var conquered = new List<int>();
        foreach ((_, int id, int tile) in defenders)
        {
            int site = await TownSiteAsync(realm, tile, taken);
            await Grant(realm, operatorKey, "TamberTownOwnership", TestRealm.Call("createTown(uint256,uint256,uint256,string)", 0, site, id, "Prize"));
            int town = (int)(await realm.ReadAsync("TamberTownOwnership", TestRealm.Call("townNonce()")))[0];
            await Grant(realm, operatorKey, "TamberUnitOwnership", Units(id, town, spears: 10));
            conquered.Add(site);
        }
        await EnactAsync(realm, operatorKey, attackers.Select(a => a.Id), ConquestPolicy);
        foreach ((_, int id, _) in attackers)
            await Grant(realm, operatorKey, "TamberUnitOwnership", Units(id, 0, spears: 13, settlers: 1));
        int[] conquests = await MarchAsync(realm, client, attackers, conquered, spears: 13, settlers: 1);
        await ResolveAsync(client, attackers, conquests, id => TestRealm.Call("conquer(uint256)", id));

        // Chests, whose trinket is drawn in the block: every empire opens one of each tier with the estimate.
        foreach ((EthECKey key, int id, _) in empires)
        {
            await Grant(realm, operatorKey, "TamberResourceOwnership", TestRealm.Call("grantResourceIgnoreCapacity(uint256,uint256,uint256)", id, 5, 5_000_000_000));
            for (int tier = 0; tier < 3; tier++)
                await client.SendAsync(key, "TamberIAP", TestRealm.Call("openTrinketBox(uint256,uint256)", id, tier));
        }
    }

    const int ConquestPolicy = 7;

    /// <summary>
    /// The realm has no operator order for a policy: the operator stands in for the contract that may enact one, and
    /// hands the role back afterwards.
    /// </summary>
    static async Task EnactAsync(TestRealm realm, EthECKey operatorKey, IEnumerable<int> empires, int policy)
    {
        BigInteger held = (await realm.ReadAsync("ExternalContracts", TestRealm.Call("iap()")))[0];
        string holder = "0x" + held.ToString("x40", System.Globalization.CultureInfo.InvariantCulture)[^40..];
        await Grant(realm, operatorKey, "ExternalContracts", TestRealm.Call("setIAPAddress(address)", operatorKey.GetPublicAddress()));
        foreach (int empire in empires)
            await Grant(realm, operatorKey, "TamberPolicyOwnership", TestRealm.Call("enactPolicyReceiver(uint256,uint256)", empire, policy));
        await Grant(realm, operatorKey, "ExternalContracts", TestRealm.Call("setIAPAddress(address)", holder));
    }

    /// <summary>Each of <paramref name="from"/> marches on its tile of <paramref name="to"/>; answers the movements once all have arrived.</summary>
    static async Task<int[]> MarchAsync(TestRealm realm, EstimatingClient client, List<(EthECKey Key, int Id, int Tile)> from, List<int> to, int spears, int siege = 0, int settlers = 0)
    {
        var movements = new int[from.Count];
        long longest = 0;
        for (int i = 0; i < from.Count; i++)
        {
            (EthECKey key, int id, int tile) = from[i];
            await client.SendAsync(key, "TamberUnitMovement", TestRealm.Call("startMovement(uint256,uint256,uint256,uint256[])", id, tile, to[i], Army(spears, siege, settlers)));
            BigInteger[] mine = await realm.ReadAsync("TamberUnitMovement", TestRealm.Call("getMovementsOfEmpire(uint256)", id));
            movements[i] = (int)mine[^1];
            longest = Math.Max(longest, (long)(await realm.ReadAsync("TamberUnitMovement", TestRealm.Call("getTravelTime(uint256,uint256,uint256[])", tile, to[i], Army(spears, siege, settlers))))[0]);
        }
        realm.Host!.Skip(TimeSpan.FromSeconds(longest + 5));
        foreach (int movement in movements)
            Assert.Equal(BigInteger.One, (await realm.ReadAsync("TamberUnitMovement", TestRealm.Call("getHasArrived(uint256)", movement)))[0]);
        return movements;
    }

    static Task ResolveAsync(EstimatingClient client, List<(EthECKey Key, int Id, int Tile)> senders, int[] movements, Func<int, string> call) =>
        ResolveAsync(client, senders, movements, (id, _) => call(id));

    /// <summary>Each sender resolves its battle with the node's estimate; both outcomes occur among them.</summary>
    static async Task ResolveAsync(EstimatingClient client, List<(EthECKey Key, int Id, int Tile)> senders, int[] movements, Func<int, int, string> call)
    {
        int victories = 0;
        for (int i = 0; i < movements.Length; i++)
        {
            JsonNode receipt = await client.SendAsync(senders[i].Key, "TamberMissions", call(movements[i], i));
            // The battle's event: the three words of its data, then the victory flag.
            JsonNode battle = receipt["logs"]!.AsArray().Single(log => log!["topics"]![0]!.GetValue<string>() == MissionEvent)!;
            if (AbiCall.Words(battle["data"]!.GetValue<string>())[3] == BigInteger.One)
                victories++;
        }
        Assert.InRange(victories, 1, movements.Length - 1);
    }

    static string Units(int empire, int town, int spears, int siege = 0, int settlers = 0) =>
        TestRealm.Call("mintUnits(uint256,uint256,uint256[])", empire, town, Army(spears, siege, settlers));

    static List<BigInteger> Army(int spears, int siege = 0, int settlers = 0)
    {
        var army = Enumerable.Repeat(BigInteger.Zero, 11).ToList();
        army[0] = spears;
        army[7] = siege;
        army[10] = settlers;
        return army;
    }

    static async Task Grant(TestRealm realm, EthECKey operatorKey, string contract, string data)
    {
        JsonNode receipt = await realm.TransactAsync(operatorKey, realm.Config.AddressOf(contract)!, data, 5_000_000);
        Assert.Equal("0x1", receipt["status"]!.GetValue<string>());
    }

    /// <summary>
    /// The nearest tile, ring by ring from three steps out, where a town may stand and none of this test's stands or
    /// stands beside. A hundred capitals found close together, and each gets two towns, so in the middle of the crowd
    /// (or on a small island) the nearest free land can lie far out.
    /// </summary>
    const int SiteReadsAtOnce = 16;

    static async Task<int> TownSiteAsync(TestRealm realm, int capital, HashSet<int> taken)
    {
        var seen = new HashSet<int> { capital };
        var ring = new List<int> { capital };
        for (int step = 1; step <= 60; step++)
        {
            ring = [.. ring.SelectMany(TileLayout.Neighbors).Where(tile => tile >= 0 && seen.Add(tile))];
            if (step < 3)
                continue;
            // A far ring holds hundreds of tiles: asked all at once, the last of them waited behind the others for longer
            // than a request may take on a busy machine; a few at a time, in ring order, the first free one still wins.
            foreach (int[] free in ring.Where(tile => !taken.Contains(tile)).Chunk(SiteReadsAtOnce))
            {
                BigInteger[][] refusals = await Task.WhenAll(free.Select(tile =>
                    realm.ReadAsync("TamberTileValidator", TestRealm.Call("townSiteRefusal(uint256,uint256)", 0, tile))));
                int found = Array.FindIndex(refusals, refusal => AbiCall.LengthAt(refusal, 0) == 0);
                if (found < 0)
                    continue;
                taken.Add(free[found]);
                taken.UnionWith(TileLayout.Neighbors(free[found]));
                return free[found];
            }
        }
        throw new InvalidOperationException($"No town site near tile {capital}.");
    }

    /// <summary>A client that asks the node for the gas of each order and signs it with exactly that.</summary>
    sealed class EstimatingClient(TestRealm realm)
    {
        public async Task<JsonNode> SendAsync(EthECKey key, string contract, string data)
        {
            string to = realm.Config.AddressOf(contract)!;
            JsonNode estimate = await realm.RpcAsync("eth_estimateGas", new JsonObject { ["from"] = key.GetPublicAddress(), ["to"] = to, ["data"] = data });
            Assert.True(estimate["error"] is null, $"the estimate of a call to {contract} was refused: {estimate["error"]?.ToJsonString()}");
            long gas = TestRealm.Hex(estimate["result"]!);
            JsonNode receipt = await realm.TransactAsync(key, to, data, gas);
            Assert.True(receipt["status"]!.GetValue<string>() == "0x1", $"a call to {contract} sent with its estimate of {gas:N0} gas failed, using {TestRealm.Hex(receipt["gasUsed"]!):N0}");
            return receipt;
        }
    }
}
