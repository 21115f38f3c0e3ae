using System.Numerics;
using Nethereum.Signer;
using Tamberlow.Planet.Grid;
using Tamberlow.Realm.Chain;

namespace Tamberlow.Realm.Samples;

/// <summary>
/// Fills world 0 of a new local realm for the benchmark: capitals from keys of their own up to one short of a full world
/// (the player founds the last), then towns of theirs on every site the rules allow, up to <see cref="Towns"/>.
/// Each capital's key is funded by the operator and never acts again; the towns are the operator's grants.
/// </summary>
internal sealed class BenchWorldMaker
{
    /// <summary>The capitals of a full world, the player's among them.</summary>
    public const int Capitals = 1000;
    public const int Towns = 3000;

    const long MintGas = 9_000_000;
    const long GrantGas = 1_000_000;
    /// <summary>Capital mints gathered at once: the node fills each block up to its gas limit and mines the rest in the blocks after.</summary>
    const int MintsPerBlock = 80;
    const int GrantsPerBlock = 400;
    /// <summary>
    /// Tries of each bench capital: in a crowded world the capital search can come back empty for one draw of the block,
    /// and the founding is refused ("choose another"); the next block draws anew.
    /// </summary>
    const int MintTries = 4;
    /// <summary>Tiles whose town-site check is asked at once.</summary>
    const int SiteChecksAtOnce = 256;

    /// <summary>Makes the bench world beside what world 0 already holds; answers the capitals and towns it made.</summary>
    public static async Task<(int Capitals, int Towns)> MakeAsync(LocalChain chain, EthECKey operatorKey, long chainId,
        IReadOnlyList<ContractAddress> contracts, CancellationToken cancel)
    {
        var roles = contracts.ToDictionary(contract => contract.ContractName, contract => contract.Address, StringComparer.Ordinal);
        var batch = new CreationBatch(chain, cancel);
        int existing = (int)(await batch.ReadAsync(roles["TamberCapitalData"], AbiCall.Encode("capitalCountOfWorld(uint256)", 0)))[0];
        int wanted = Capitals - 1 - existing;
        var operatorSigner = await CreationSigner.OpenAsync(operatorKey, chain, chainId, cancel);
        var owners = new CreationSigner[wanted];
        for (int i = 0; i < wanted; i++)
        {
            owners[i] = await CreationSigner.OpenAsync(EthECKey.GenerateKey(), chain, chainId, cancel);
            batch.Add(operatorSigner.Next(owners[i].Address, "0x", 21_000, owners[i].CostOf(MintTries, MintGas)), "Funding a bench capital");
            if ((i + 1) % GrantsPerBlock == 0) await batch.MineAsync();
        }
        await batch.MineAsync();
        var founding = Enumerable.Range(0, wanted).ToList();
        for (int tries = 1; founding.Count > 0; tries++)
        {
            var refused = new List<int>();
            for (int k = 0; k < founding.Count; k += MintsPerBlock)
            {
                var block = founding.GetRange(k, Math.Min(MintsPerBlock, founding.Count - k));
                foreach (int i in block)
                {
                    string name = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Bench Realm {i + 1:0000}");
                    string call = AbiCall.Encode("mintCapital(uint256,string,address)", 0, name, owners[i].Address);
                    batch.Add(owners[i].Next(roles["TamberCapitalMinter"], call, MintGas), $"Founding {name}");
                }
                var failed = await batch.MineAllowingRefusalsAsync();
                if (failed.Count > 0 && tries == MintTries)
                    throw new RealmException($"{failed[0].Description} failed on chain {MintTries} times (transaction {failed[0].Hash}).");
                refused.AddRange(failed.Select(f => block[f.Position]));
            }
            founding = refused;
        }

        BigInteger[] empires = (await batch.ReadAsync(roles["TamberCapitalData"], AbiCall.Encode("capitalIdsOfWorld(uint256)", 0)))[2..];
        var taken = new HashSet<int>();
        int made = 0;
        for (int start = 1; made < Towns && start < TileLayout.TileCount; start += SiteChecksAtOnce)
        {
            int[] tiles = [.. Enumerable.Range(start, Math.Min(SiteChecksAtOnce, TileLayout.TileCount - start))];
            BigInteger[][] refusals = await Task.WhenAll(tiles.Select(tile =>
                batch.ReadAsync(roles["TamberTileValidator"], AbiCall.Encode("townSiteRefusal(uint256,uint256)", 0, tile))));
            for (int k = 0; k < tiles.Length && made < Towns; k++)
            {
                // A site is checked against the chain before this block's towns stand: keep them apart here.
                if (AbiCall.LengthAt(refusals[k], 0) != 0 || taken.Contains(tiles[k])) continue;
                taken.Add(tiles[k]);
                taken.UnionWith(TileLayout.Neighbors(tiles[k]));
                BigInteger empire = empires[made % empires.Length];
                string call = AbiCall.Encode("createTown(uint256,uint256,uint256,string)", 0, tiles[k], empire, "Bench Town");
                batch.Add(operatorSigner.Next(roles["TamberTownOwnership"], call, GrantGas), $"A bench town on tile {tiles[k]}");
                made++;
                if (made % GrantsPerBlock == 0) await batch.MineAsync();
            }
        }
        await batch.MineAsync();
        await chain.CheckpointAtCreationAsync(cancel);
        return (wanted, made);
    }
}
