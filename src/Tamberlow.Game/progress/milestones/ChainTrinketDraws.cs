using Nethereum.Contracts;
using Nethereum.RPC.Eth.DTOs;
using Crafter = TB.Contracts.TamberTrinketCrafter.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The draws as the chain's event logs record them: a claim's random trinkets from the claim's own receipt, else from
/// the events of its block alone, so that the cost of the read does not grow with the realm's age.
/// </summary>
public sealed class ChainTrinketDraws(TransactionReceipt? claim = null) : ITrinketDraws
{
    public async Task<int[]> RandomTrinkets(int count)
    {
        if (count <= 0) return [];
        var mine = claim?.DecodeAllEvents<Crafter.RandomTrinketEventEventDTO>() ?? [];
        if (mine.Count >= count) return [.. mine.TakeLast(count).Select(l => (int)l.Event.TrinketType)];
        var reader = TBWeb3.GetEventHandler<Crafter.RandomTrinketEventEventDTO>(GameServices.Current.Wallet.Web3, ContractType.TamberTrinketCrafter);
        var (from, to) = claim?.BlockNumber is { } block
            ? (new BlockParameter(block), new BlockParameter(block))
            : (BlockParameter.CreateEarliest(), BlockParameter.CreateLatest());
        var logs = await reader.GetAllChangesAsync(reader.CreateFilterInput<string>(GameServices.Current.Wallet.Address, from, to));
        return [.. logs.TakeLast(count).Select(l => (int)l.Event.TrinketType)];
    }

    public Task<int[]> ChestTrinkets(int count) => IAPServerUtility.GetRewardTrinketId(count);
}
