using System.Numerics;
using Missions = TB.Contracts.TamberMissions.ContractDefinition;

namespace Tamberlow;

/// <summary>What the battle-log pass reads: the newest block, the world's recorded battles in a block range, and names.</summary>
public interface IBattleLogReads
{
    Task<BigInteger> NewestBlock();

    Task<List<Missions.MissionEventEventDTO>> Battles(int world, BigInteger fromBlock, BigInteger toBlock);

    /// <summary>The name a razed town had, from its burn; none when it has none.</summary>
    Task<string?> BurnedName(BigInteger town);

    Task<string> SettlementName(BigInteger empire, BigInteger town);
}
