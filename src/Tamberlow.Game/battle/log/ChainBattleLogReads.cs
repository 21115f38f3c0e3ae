/*
 * Answers the battle-log pass with live chain queries and keeps no state of its own: the pass asks
 * for the newest block, then the battles up to it, then the names those battles need.
 */
using System.Numerics;
using Nethereum.Hex.HexTypes;
using Nethereum.RPC.Eth.DTOs;
using Missions = TB.Contracts.TamberMissions.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>The battle-log pass's reads on the realm.</summary>
public sealed class ChainBattleLogReads : IBattleLogReads
{
    public async Task<BigInteger> NewestBlock() => (await WalletManager.Web3.Eth.Blocks.GetBlockNumber.SendRequestAsync()).Value;

    public async Task<List<Missions.MissionEventEventDTO>> Battles(int world, BigInteger fromBlock, BigInteger toBlock)
    {
        var reader = TBWeb3.GetEventHandler<Missions.MissionEventEventDTO>(WalletManager.Web3, ContractType.TamberMissions);
        // Both block bounds are inclusive, so a pass that ended at 1000 is followed by one from
        // 1001. Only the world narrows the query; the caller drops other empires' battles.
        var filter = reader.CreateFilterInput<BigInteger>(world, new BlockParameter(new HexBigInteger(fromBlock)), new BlockParameter(new HexBigInteger(toBlock)));
        return [.. (await reader.GetAllChangesAsync(filter)).Select(e => e.Event)];
    }

    public async Task<string?> BurnedName(BigInteger town)
    {
        var reader = TBWeb3.GetEventHandler<Towns.BurnEventDTO>(WalletManager.Web3, ContractType.TamberTownOwnership);
        var burns = await reader.GetAllChangesAsync(reader.CreateFilterInput<BigInteger>(town));
        // Without a burn this is null, and MissionBattle.Name falls back to the settlement's name.
        return burns.LastOrDefault()?.Event.Name;
    }

    public Task<string> SettlementName(BigInteger empire, BigInteger town) => UnitMovementUtility.SettlementName(empire, town);
}
