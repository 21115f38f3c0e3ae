using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The harvest's read of the chain; the game's own is <see cref="ChainHarvest"/>, tests script one.</summary>
public interface IHarvestChain
{
    /// <summary>What that settlement's harvest brought in, or none when no harvest of it can be found.</summary>
    Task<HarvestData?> ReadHarvest(BigInteger empireId, BigInteger townId, TransactionReceipt? receipt);
}
