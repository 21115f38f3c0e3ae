using Capital = TB.Contracts.TamberCapitalDataManager.ContractDefinition;

namespace Tamberlow;

/// <summary>Reads how many capitals the worlds of a region hold.</summary>
public static class MigrationUtility
{
    /// <summary>The reader of the counts of consecutive worlds; the chain by default.</summary>
    public static Func<List<int>, Task<List<int>?>> ReadCounts { get; set; } = ReadFromChain;

    /// <summary>The counts of the ten worlds from the first id on, and how many of them hold a capital; null when the read failed.</summary>
    public static async Task<(int Count, List<int> Population)?> GetCapitalTotalCountInWorldsRange(int firstWorldId)
    {
        var ids = Enumerable.Range(firstWorldId, WorldChoice.WorldsRead).ToList();
        var counts = await ReadCounts(ids);
        if (counts == null || counts.Count != ids.Count) return null;
        return (counts.Count(c => c > 0), counts);
    }

    static async Task<List<int>?> ReadFromChain(List<int> ids)
    {
        var (ok, output) = await TBWeb3.QueryDeserializingToObject<Capital.GetCapitalCountRangeFunction, Capital.GetCapitalCountRangeOutputDTO>(
            WalletManager.Web3, ContractType.TamberCapitalDataManager,
            new Capital.GetCapitalCountRangeFunction { WorldIds = [.. ids.Select(i => new System.Numerics.BigInteger(i))] });
        return ok && output != null ? [.. output.Count.Select(c => (int)c)] : null;
    }
}
