using System.Numerics;
using Nethereum.Contracts;
using Nethereum.RPC.Eth.DTOs;
using Data = TB.Contracts.TamberMilestonesData.ContractDefinition;
using Viewer = TB.Contracts.TamberMilestonesViewer.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The game's one road to the two milestone contracts: each read and claim builds its call record and hands the chain
/// layer's answer back unchanged. It also turns reward rows into their records: the preview tally of what a quest offers,
/// and the claim layout of what a claim gave, whose random trinkets and chests are read back from their events.
/// </summary>
public static class MilestoneUtility
{
    /// <summary>Millionths in a whole resource unit.</summary>
    public const long Scale = 1_000_000;

    /// <summary>A daily's packed reward columns: 14-digit groups, 38 of them.</summary>
    public const int GroupFigures = 14, GroupCount = 38;

    static Nethereum.Web3.IWeb3 Web3 => GameServices.Current.Wallet.Web3;

    static Task<(bool Success, TOutput? Output)> Read<TFunction, TOutput>(ContractType role, TFunction call)
        where TFunction : FunctionMessage, new()
        where TOutput : Nethereum.ABI.FunctionEncoding.Attributes.IFunctionOutputDTO, new() =>
        TBWeb3.QueryDeserializingToObject<TFunction, TOutput>(Web3, role, call);

    public static Task<(bool Success, Viewer.GetDailyMilestoneInfoOutputDTO? Output)> GetDailyMilestoneInfo(int empireId) =>
        Read<Viewer.GetDailyMilestoneInfoFunction, Viewer.GetDailyMilestoneInfoOutputDTO>(ContractType.TamberMilestonesViewer, new() { EmpireId = empireId });

    public static Task<(bool Success, Viewer.GetAllPersistentMilestoneInfoOutputDTO? Output)> GetPersistentMilestoneInfo(BigInteger empireId) =>
        Read<Viewer.GetAllPersistentMilestoneInfoFunction, Viewer.GetAllPersistentMilestoneInfoOutputDTO>(ContractType.TamberMilestonesViewer, new() { EmpireId = empireId });

    public static Task<(bool Success, Data.GetCycleStartTimeOutputDTO? Output)> CheckDailyMsCreateTime() =>
        Read<Data.GetCycleStartTimeFunction, Data.GetCycleStartTimeOutputDTO>(ContractType.TamberMilestonesData, new());

    public static Task<(bool Success, Viewer.GetDailyMilestonesProgressOutputDTO? Output)> GetDailyMsProgress(int empireId) =>
        Read<Viewer.GetDailyMilestonesProgressFunction, Viewer.GetDailyMilestonesProgressOutputDTO>(ContractType.TamberMilestonesViewer, new() { EmpireId = empireId });

    public static Task<(bool Success, Data.ViewDailyRewardsOutputDTO? Output)> CheckDailyRewards(string msId) =>
        Read<Data.ViewDailyRewardsFunction, Data.ViewDailyRewardsOutputDTO>(ContractType.TamberMilestonesData, new() { MilestoneKey = msId });

    public static Task<(bool Success, Viewer.ViewEmpireUnclaimedThresholdsOutputDTO? Output)> CheckUnclaimedThresholds(int empireId, string msId) =>
        Read<Viewer.ViewEmpireUnclaimedThresholdsFunction, Viewer.ViewEmpireUnclaimedThresholdsOutputDTO>(ContractType.TamberMilestonesViewer, new() { EmpireId = empireId, MilestoneKey = msId });

    public static Task<(bool Success, Data.ViewThresholdRewardsOutputDTO? Output)> CheckThresholdRewards(string msId, long thresholdValue) =>
        Read<Data.ViewThresholdRewardsFunction, Data.ViewThresholdRewardsOutputDTO>(ContractType.TamberMilestonesData, new() { MilestoneKey = msId, Threshold = thresholdValue });

    /// <summary>The claim of a daily milestone, which the claim order sends to the milestones viewer.</summary>
    public static Viewer.ClaimDailyMilestoneFunction ClaimDailyMs(int empireId, int dailyIndex) => new() { EmpireId = empireId, DailyIndex = dailyIndex };

    /// <summary>The claim of a quest's threshold, which the claim order sends to the milestones viewer.</summary>
    public static Viewer.ClaimMilestoneFunction ClaimPersistentMs(int empireId, string msId, long thresholdValue) =>
        new() { EmpireId = empireId, MilestoneKey = msId, Threshold = thresholdValue };

    /// <summary>The reward rows of a read's three columns; columns of unequal length are a fault.</summary>
    public static MilestoneRewardsOnChainData Rows(IReadOnlyList<BigInteger> rewardId, IReadOnlyList<BigInteger> contextId, IReadOnlyList<BigInteger> quantity)
    {
        if (rewardId.Count != contextId.Count || rewardId.Count != quantity.Count)
            throw new FormatException("The reward columns differ in length.");
        return new([.. rewardId.Select(v => (int)v)], [.. contextId.Select(v => (int)v)], [.. quantity.Select(v => (long)v)]);
    }

    /// <summary>
    /// A daily's reward rows from its three packed columns: row j is group j of each, counted from the least
    /// significant 14 digits. Every group is taken whole as a 64-bit number, so resource amounts keep their millionths.
    /// </summary>
    public static MilestoneRewardsOnChainData Unpack(BigInteger rewardIds, BigInteger contextIds, BigInteger quantities)
    {
        long[] Column(BigInteger packed) => [.. ContractUtility.Groups(packed, GroupFigures, GroupCount).Select(g => (long)g)];
        return new([.. Column(rewardIds).Select(v => checked((int)v))], [.. Column(contextIds).Select(v => checked((int)v))], Column(quantities));
    }

    /// <summary>
    /// What a quest offers, in the preview layout: each row adds its quantity to the entry of its context in the list of
    /// its reward id; any other reward id, 0 included, is skipped. A context outside its list is a fault.
    /// </summary>
    public static MilestonesRewardsData Tally(MilestoneRewardsOnChainData rows)
    {
        var mrd = MilestonesRewardsData.Preview();
        for (int i = 0; i < rows.RewardsId.Length; i++)
        {
            var list = rows.RewardsId[i] switch
            {
                1 => mrd.ResourceRewards,
                2 => mrd.UnitsRewards,
                3 => mrd.TrinketsRewards,
                4 => mrd.RandomTrinketReward,
                5 => mrd.TrinketsBoxRewards,
                _ => null,
            };
            if (list != null) list[Context(rows.ContextId[i], list.Length)] += rows.Quantity[i];
        }
        return mrd;
    }

    /// <summary>
    /// What a claim gave, in the claim layout: resources, units and trinkets add up by index; the random trinkets of all
    /// rows add up, as do the chests, and become the trinket types of as many newest events of the wallet and of the empire.
    /// </summary>
    public static async Task<MilestonesRewardsData> RewardOnChainDataToRewardData(MilestoneRewardsOnChainData rows, ITrinketDraws draws)
    {
        var mrd = new MilestonesRewardsData
        {
            ResourceRewards = new long[MilestonesRewardsData.Resources],
            UnitsRewards = new long[MilestonesRewardsData.Units],
            TrinketsRewards = new long[MilestonesRewardsData.Trinkets],
            RandomTrinketReward = [],
            TrinketsBoxRewards = [],
        };
        long randoms = 0, chests = 0;
        for (int i = 0; i < rows.RewardsId.Length; i++)
        {
            int c = rows.ContextId[i];
            long q = rows.Quantity[i];
            switch (rows.RewardsId[i])
            {
                case 1: mrd.ResourceRewards[Context(c, MilestonesRewardsData.Resources)] += q; break;
                case 2: mrd.UnitsRewards[Context(c, MilestonesRewardsData.Units)] += q; break;
                case 3: mrd.TrinketsRewards[Context(c, MilestonesRewardsData.Trinkets)] += q; break;
                case 4: randoms = checked(randoms + q); break;
                case 5: chests = checked(chests + q); break;
            }
        }
        if (randoms > 0) mrd.RandomTrinketReward = [.. await draws.RandomTrinkets(checked((int)randoms))];
        if (chests > 0) mrd.TrinketsBoxRewards = [.. await draws.ChestTrinkets(checked((int)chests))];
        return mrd;
    }

    static int Context(int c, int length) =>
        c >= 0 && c < length ? c : throw new FormatException($"The reward context {c} is outside its list of {length}.");
}
