/*
 * Checks how milestone rewards are decoded from on-chain numbers. Packed columns are first
 * unpacked into rows of reward kind, context and quantity; the rows are then added up, either as a
 * preview by Tally or as a claim that also looks up the trinkets drawn. The draws come from an
 * ITrinketDraws, here a fixed list or one that reads a transaction receipt. Malformed rows must
 * fail with a FormatException.
 */
using System.Numerics;
using Nethereum.ABI.Encoders;
using Nethereum.Contracts;
using Nethereum.Hex.HexConvertors.Extensions;
using Nethereum.RPC.Eth.DTOs;

namespace Tamberlow.Game.Tests;

public class MilestoneDecodingTests
{
    /// <summary>
    /// Newest draws stand last, so asking for n returns the final n in their order.
    /// </summary>
    sealed class Draws(int[] random, int[] chests) : ITrinketDraws
    {
        public Task<int[]> RandomTrinkets(int count) => Task.FromResult(random.TakeLast(count).ToArray());

        public Task<int[]> ChestTrinkets(int count) => Task.FromResult(chests.TakeLast(count).ToArray());
    }

    /// <summary>
    /// Each row takes 14 decimal digits of a column, the lowest digits being row 0: 2 * Group + 1
    /// holds 1 for row 0 and 2 for row 1.
    /// </summary>
    static readonly BigInteger Group = BigInteger.Pow(10, 14);

    [Fact]
    public void A_dailys_packed_columns_unpack_row_by_row_with_64_bit_quantities()
    {
        var rows = MilestoneUtility.Unpack(2 * Group + 1, 3 * Group, 10 * Group + 12_345_000_000);
        Assert.Equal((1, 0, 12_345_000_000L), (rows.RewardsId[0], rows.ContextId[0], rows.Quantity[0]));
        Assert.Equal((2, 3, 10L), (rows.RewardsId[1], rows.ContextId[1], rows.Quantity[1]));
        Assert.All(rows.RewardsId.Skip(2), id => Assert.Equal(0, id));

        var preview = MilestoneUtility.Tally(rows);
        Assert.Equal(12_345_000_000, preview.ResourceRewards![0]);
        Assert.Equal(10, preview.UnitsRewards![3]);
        // The sum shows that the empty rows have added nothing anywhere.
        Assert.Equal(12_345_000_010, preview.ResourceRewards.Sum() + preview.UnitsRewards.Sum());
    }

    [Fact]
    public async Task A_claim_adds_up_by_kind_and_takes_as_many_newest_draws_as_its_rows_add_up_to()
    {
        // Read the arrays column by column. Rows of the same kind and context are summed:
        // 5,000,000 + 3,000,000 for resource 0, and 1 + 2 for trinket 7.
        var rows = new MilestoneRewardsOnChainData([1, 1, 2, 3, 3, 6, 4, 4, 5], [0, 0, 4, 7, 7, 0, 0, 1, 0], [5_000_000, 3_000_000, 10, 1, 2, 1, 2, 1, 2]);
        var given = await MilestoneUtility.RewardOnChainDataToRewardData(rows, new Draws([7, 12, 12], [30, 31, 32]));
        Assert.Equal([8_000_000L, 0, 0, 0, 0, 0], given.ResourceRewards!);
        Assert.Equal(10, given.UnitsRewards![4]);
        Assert.Equal(3, given.TrinketsRewards![7]);
        // Two rows of random trinkets, of 2 and 1: the three newest draws, not the last row's one.
        Assert.Equal([7L, 12, 12], given.RandomTrinketReward!);
        Assert.Equal([31L, 32], given.TrinketsBoxRewards!);
    }

    [Fact]
    public async Task A_claims_random_trinkets_are_read_from_its_own_receipt()
    {
        var signature = EventExtensions.GetEventABI<TB.Contracts.TamberTrinketCrafter.ContractDefinition.RandomTrinketEventEventDTO>().Sha3Signature;
        var encoder = new IntTypeEncoder();
        // The event is recognised by its signature in the first topic, and the drawn type is
        // ABI-encoded in the data.
        FilterLog Drawn(int type) => new()
        {
            Topics = ["0x" + signature, "0x" + new string('0', 24) + "a11ce00000000000000000000000000000000a11"],
            Data = encoder.EncodeInt(type).ToHex(true),
        };
        // No wallet is open: any read of the chain's logs would throw, so both come from the receipt.
        var draws = new ChainTrinketDraws(new TransactionReceipt { Logs = [Drawn(7), Drawn(12)] });
        int[] drawn = await draws.RandomTrinkets(2);
        Assert.Equal([7, 12], drawn);
    }

    [Fact]
    public async Task A_context_outside_its_list_fails_the_decoding()
    {
        // There are six resources, 0 to 5, so context 6 is the first one outside.
        var rows = new MilestoneRewardsOnChainData([1], [6], [1]);
        await Assert.ThrowsAsync<FormatException>(() => MilestoneUtility.RewardOnChainDataToRewardData(rows, new Draws([], [])));
        Assert.Throws<FormatException>(() => MilestoneUtility.Tally(rows));
        // Columns of different lengths cannot be paired into rows.
        Assert.Throws<FormatException>(() => MilestoneUtility.Rows([1], [], [1]));
    }
}
