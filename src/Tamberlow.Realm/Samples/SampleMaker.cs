using System.Numerics;
using Nethereum.Signer;
using Tamberlow.Planet.Grid;
using Tamberlow.Realm.Accounts;
using Tamberlow.Realm.Chain;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Samples;

/// <summary>
/// Puts the sample empires into world 0 of a new local realm. Each founds its capital and posts its offers from its own
/// key, by ordinary transactions; the operator funds the keys and grants the buildings, towns, garrisons and stock.
/// The empires never act after that. The transactions go in few blocks, each waiting only for what the next reads.
/// </summary>
internal sealed class SampleMaker
{
    const long MintGas = 9_000_000;
    const long GrantGas = 1_000_000;
    const int UnitTypes = 11;
    const int Resources = 6;
    const long Millionths = 1_000_000;
    /// <summary>
    /// How far from its capital a sample town may stand, in steps: far enough to reach other land when the first
    /// capital, and so the cluster around it, landed on a small island.
    /// </summary>
    const int TownRings = 40;

    readonly IReadOnlyList<SampleEmpire> samples;
    readonly Dictionary<string, string> roles;
    readonly CreationSigner operatorSigner;
    readonly CreationSigner[] owners;
    readonly CreationBatch batch;
    readonly BigInteger[] empires;
    /// <summary>Tiles that a town of this creation takes, or stands beside: no other sample town may go there.</summary>
    readonly HashSet<int> taken = [];

    SampleMaker(IReadOnlyList<SampleEmpire> samples, Dictionary<string, string> roles, CreationSigner operatorSigner, CreationSigner[] owners, CreationBatch batch)
    {
        this.samples = samples;
        empires = new BigInteger[samples.Count];
        this.roles = roles;
        this.operatorSigner = operatorSigner;
        this.owners = owners;
        this.batch = batch;
    }

    /// <summary>
    /// Makes every sample empire of the list, each with the key in the folder's sample key file numbered from
    /// <paramref name="firstKey"/>; answers how many towns they got (a capital with no land near it gets fewer).
    /// </summary>
    public static async Task<int> MakeAsync(IReadOnlyList<SampleEmpire> samples, int firstKey, LocalChain chain, RealmFolder folder, EthECKey operatorKey, long chainId, IReadOnlyList<ContractAddress> contracts, CancellationToken cancel)
    {
        var roles = contracts.ToDictionary(contract => contract.ContractName, contract => contract.Address, StringComparer.Ordinal);
        var owners = new CreationSigner[samples.Count];
        for (int i = 0; i < owners.Length; i++)
            owners[i] = await CreationSigner.OpenAsync(KeyFile.LoadOrCreate(folder.SampleKeyFile(firstKey + i)), chain, chainId, cancel);
        var maker = new SampleMaker(samples, roles, await CreationSigner.OpenAsync(operatorKey, chain, chainId, cancel), owners, new CreationBatch(chain, cancel));
        int towns = await maker.MakeAllAsync();
        await chain.CheckpointAtCreationAsync(cancel);
        return towns;
    }

    async Task<int> MakeAllAsync()
    {
        for (int i = 0; i < samples.Count; i++)
        {
            BigInteger funds = owners[i].CostOf(1 + samples[i].Offers.Length + Kinds.Length + SampleListings.Of(i).Count, MintGas);
            batch.Add(operatorSigner.Next(owners[i].Address, "0x", 21_000, funds), $"Funding {samples[i].Name}");
        }
        await batch.MineAsync();

        // A block orders the transactions of different senders as it likes: one capital a block keeps the empires'
        // ids in the table's order.
        for (int i = 0; i < samples.Count; i++)
        {
            string call = AbiCall.Encode("mintCapital(uint256,string,address)", 0, samples[i].Name, owners[i].Address);
            batch.Add(owners[i].Next(roles["TamberCapitalMinter"], call, MintGas), $"Founding {samples[i].Name}");
            await batch.MineAsync();
        }

        // The capitals, their garrisons and the towns; then what stands in the towns, the stock and the offers.
        var sites = new List<int>[samples.Count];
        for (int i = 0; i < samples.Count; i++)
        {
            empires[i] = (await ReadAsync("TamberCapitalOwnership", AbiCall.Encode("tokensOfOwner(address)", owners[i].Address)))[^1];
            int capitalTile = (int)(await ReadAsync("TamberCapitalData", AbiCall.Encode("getCapitalLocation(uint256)", empires[i])))[1];
            SetLevels(i, 0, samples[i].CapitalLevels());
            Garrison(i, 0, samples[i].Garrison);
            sites[i] = [];
            foreach (string name in samples[i].Towns)
            {
                int site = await TownSiteAsync(capitalTile);
                if (site == 0)
                    break;
                sites[i].Add(site);
                Grant(i, "TamberTownOwnership", AbiCall.Encode("createTown(uint256,uint256,uint256,string)", 0, site, empires[i], name), $"the town {name}");
            }
        }
        await batch.MineAsync();

        for (int i = 0; i < samples.Count; i++)
        {
            for (int k = 0; k < sites[i].Count; k++)
            {
                BigInteger town = (await ReadAsync("TamberTownOwnership", AbiCall.Encode("world2tile2town(uint256,uint256)", 0, sites[i][k])))[0];
                SetLevels(i, town, samples[i].TownLevels(k));
                Garrison(i, town, samples[i].TownGarrison());
            }
            BigInteger stock = samples[i].Stock * Millionths;
            Grant(i, "TamberResourceOwnership", AbiCall.Encode("grantResources(uint256,uint256[])", empires[i], Enumerable.Repeat(stock, Resources).ToArray()), "its stock");
            foreach (SampleOffer offer in samples[i].Offers)
            {
                BigInteger[] give = [offer.Give, offer.GiveAmount], get = [offer.Get, offer.GetAmount];
                string call = AbiCall.Encode("postOffer(uint256,uint256[],uint256[])", empires[i], give, get);
                batch.Add(owners[i].Next(roles["TamberMarket"], call, GrantGas), $"An offer of {samples[i].Name}");
            }
        }
        await batch.MineAsync();
        await ListTokensAsync();
        return sites.Sum(list => list.Count);
    }

    static readonly string[] Kinds = ["Trinket", "Architecture", "Clothing", "Crest", "Border"];

    /// <summary>
    /// The operator mints each sample's listed tokens; each sample lets the token market move its tokens and lists
    /// them. The tokens are read back from each owner, newest last, since samples added to a standing realm find the
    /// token contracts' numbering already begun.
    /// </summary>
    async Task ListTokensAsync()
    {
        var listed = new List<(int Sample, SampleListing Listing, BigInteger Token)>();
        for (int i = 0; i < samples.Count; i++)
            foreach (var listing in SampleListings.Of(i))
            {
                var (role, call) = SampleListings.Mint(listing, owners[i].Address);
                batch.Add(operatorSigner.Next(roles[role], call, GrantGas), $"The operator's grant to {samples[i].Name} of a {listing.Kind}");
            }
        await batch.MineAsync();
        for (int i = 0; i < samples.Count; i++)
            foreach (var kind in SampleListings.Of(i).GroupBy(l => SampleListings.TokenRole(l.Kind)))
            {
                // An array answer is its offset, its length, then its items.
                BigInteger[] held = (await ReadAsync(kind.Key, AbiCall.Encode("tokensOf(address)", owners[i].Address)))[2..];
                var mine = kind.ToList();
                for (int k = 0; k < mine.Count; k++) listed.Add((i, mine[k], held[held.Length - mine.Count + k]));
            }
        for (int i = 0; i < samples.Count; i++)
        {
            if (SampleListings.Of(i).Count == 0) continue;
            foreach (string kind in Kinds)
            {
                string call = AbiCall.Encode("setApprovalForAll(address,bool)", roles["TamberNFTMarket"], true);
                batch.Add(owners[i].Next(roles[SampleListings.TokenRole(kind)], call, GrantGas), $"{samples[i].Name} lets the token market move its tokens");
            }
        }
        foreach (var (sample, listing, token) in listed)
        {
            string call = AbiCall.Encode("createOffer(uint256,string,uint256,uint256)", empires[sample], listing.Kind, token, listing.Price);
            batch.Add(owners[sample].Next(roles["TamberNFTMarket"], call, GrantGas), $"A listing of {samples[sample].Name}");
        }
        await batch.MineAsync();
    }

    void SetLevels(int sample, BigInteger town, IEnumerable<(int Building, int Level)> levels)
    {
        foreach ((int building, int level) in levels)
        {
            string call = AbiCall.Encode("setBuildingLevelReceiver(uint256,uint256,uint256,uint256)", empires[sample], town, building, level);
            Grant(sample, "TamberBuildingsOwnership", call, $"building {building} at level {level}");
        }
    }

    void Garrison(int sample, BigInteger town, (int Type, int Count)[] units)
    {
        var counts = new BigInteger[UnitTypes];
        foreach ((int type, int count) in units)
            counts[type] += count;
        Grant(sample, "TamberUnitOwnership", AbiCall.Encode("mintUnits(uint256,uint256,uint256[])", empires[sample], town, counts), "a garrison");
    }

    void Grant(int sample, string role, string data, string what) =>
        batch.Add(operatorSigner.Next(roles[role], data, GrantGas), $"The operator's grant to {samples[sample].Name} of {what}");

    /// <summary>
    /// The nearest tile, ring by ring around the capital, where the rules let a town stand and no town of this
    /// creation stands or stands beside; 0 for none. Taking it marks it and its neighbours.
    /// </summary>
    async Task<int> TownSiteAsync(int capitalTile)
    {
        var seen = new HashSet<int> { capitalTile };
        var ring = new List<int> { capitalTile };
        for (int step = 1; step <= TownRings; step++)
        {
            ring = [.. ring.SelectMany(TileLayout.Neighbors).Where(tile => tile >= 0 && seen.Add(tile))];
            // Nothing within two steps of a capital may take a town.
            if (step < 3)
                continue;
            // The ring's tiles are asked together; the first in ring order that the rules allow is taken.
            int[] free = [.. ring.Where(tile => !taken.Contains(tile))];
            BigInteger[][] refusals = await Task.WhenAll(free.Select(tile =>
                ReadAsync("TamberTileValidator", AbiCall.Encode("townSiteRefusal(uint256,uint256)", 0, tile))));
            int found = Array.FindIndex(refusals, refusal => AbiCall.LengthAt(refusal, 0) == 0);
            if (found < 0)
                continue;
            taken.Add(free[found]);
            taken.UnionWith(TileLayout.Neighbors(free[found]));
            return free[found];
        }
        return 0;
    }

    Task<BigInteger[]> ReadAsync(string role, string data) => batch.ReadAsync(roles[role], data);
}
