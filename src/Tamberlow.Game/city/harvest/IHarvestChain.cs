using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The harvest's two chain calls; the game's own is <see cref="ChainHarvest"/>, tests script one.</summary>
public interface IHarvestChain
{
    /// <summary>Sends the harvest of one settlement (town 0 = the capital) and waits for its receipt.</summary>
    Task<(bool Success, string? Error, TransactionReceipt? Receipt)> Harvest(BigInteger empireId, BigInteger townId);

    /// <summary>What that settlement's harvest brought in, or none when no harvest of it can be found.</summary>
    Task<HarvestData?> ReadHarvest(BigInteger empireId, BigInteger townId, TransactionReceipt? receipt);
}
