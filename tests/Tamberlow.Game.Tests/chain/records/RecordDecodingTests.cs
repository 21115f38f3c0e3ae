/*
 * Checks that hand-built ABI data decodes into typed values in the generated output and event
 * records. Each test composes its payload from Words, which turns short hex numbers into 32-byte
 * words, and Hex, which adds the prefix; the event tests pass both through Log to get a FilterLog.
 * Output records then read the data alone, while event records combine topics with data. The tests
 * share no state, so a failure points at one layout rule: static array, dynamic tuple, indexed
 * value or string.
 */
using System.Numerics;
using Nethereum.Contracts;
using Nethereum.RPC.Eth.DTOs;
using Nethereum.Util;
using TB.Contracts.TamberBank.ContractDefinition;
using TB.Contracts.TamberMissions.ContractDefinition;
using TB.Contracts.TamberNFTMarket.ContractDefinition;
using TB.Contracts.TamberTownOwnership.ContractDefinition;
using TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow.Game.Tests.Chain.Records;

/// <summary>Results and logs, encoded by hand after the ABI rules, decode into the generated records.</summary>
public class RecordDecodingTests
{
    [Fact]
    public void A_fixed_size_result_decodes_from_words_in_place()
    {
        // A fixed-size array is static in the ABI, so its five elements follow each other with no
        // offset or length word before them.
        var output = new GetVaultBalancesOutputDTO().DecodeOutput(Hex(Words("1", "2", "3", "4", "5")));

        Assert.Equal([1, 2, 3, 4, 5], output.VaultBalances.Select(v => (int)v));
    }

    [Fact]
    public void A_struct_result_with_dynamic_arrays_decodes_into_its_struct_record()
    {
        // Offsets count bytes in hex. The tuple's head is six numbers plus two offsets, 8 words or
        // 256 bytes, so units start at 100. Units take a length and two elements, 96 bytes more,
        // which puts the carried resources at 160.
        var data = Words(
            "20",                                  // offset of the tuple
            "b", "2", "64", "c8", "3e8", "7d0",    // empire, world, from, to, start, arrive
            "100", "160",                          // offsets of units and carried resources from the tuple's start
            "2", "5", "6",                         // units
            "1", "9");                             // carried resources

        var movement = new GetMovementDataOutputDTO().DecodeOutput(Hex(data)).Movement;

        Assert.Equal((11, 2, 100, 200, 1000, 2000), ((int)movement.EmpireId, (int)movement.WorldId, (int)movement.FromTile,
            (int)movement.ToTile, (int)movement.StartTime, (int)movement.ArriveTime));
        Assert.Equal([5, 6], movement.Units.Select(u => (int)u));
        Assert.Equal([9], movement.CarriedResources.Select(u => (int)u));
    }

    [Fact]
    public void Indexed_fields_come_from_the_topics_and_a_fixed_array_sits_in_place_in_the_data()
    {
        // The head of the data is five words: three for the array in place, one for the bool and
        // one offset. The offset is therefore a0, 160 bytes, and leads to length 2 and the
        // elements 4 and 5.
        var log = Log("MissionEvent(uint256,uint256,uint256,uint256[3],bool,uint256[])", ["3", "a", "14"],
            Words("1", "6553f100", "6553f105", "1", "a0", "2", "4", "5"));

        var battle = log.DecodeEvent<MissionEventEventDTO>().Event;

        Assert.Equal((3, 10, 20), ((int)battle.WorldId, (int)battle.FromTile, (int)battle.ToTile));
        Assert.Equal([1, 1700000000, 1700000005], battle.Data.Select(d => (long)d));
        Assert.True(battle.Victory);
        Assert.Equal([4, 5], battle.BattleUnitsInfo.Select(u => (int)u));
    }

    [Fact]
    public void An_event_indexed_after_its_name_takes_its_field_from_the_topic()
    {
        var name = "Åsgard"u8.ToArray();
        // The length word counts UTF-8 bytes, 7 here because Å takes two. String bytes sit at the
        // left of their word, so they are padded on the right and cannot go through Words, which
        // pads on the left.
        var log = Log("Burn(uint256,uint256,uint256,uint256,uint256,string)", ["2a"],
            Words("1", "7", "9", "5f5e100", "a0", name.Length.ToString("x")) + Convert.ToHexStringLower(name).PadRight(64, '0'));

        var burn = log.DecodeEvent<BurnEventDTO>().Event;

        Assert.Equal((42, 1, 7, 9, 100_000_000), ((int)burn.TownId, (int)burn.WorldId, (int)burn.TileId, (int)burn.EmpireId, (int)burn.CreationTimestamp));
        Assert.Equal("Åsgard", burn.Name);
    }

    [Fact]
    public void An_indexed_string_decodes_to_the_hash_of_its_text()
    {
        // A topic has room for one word only, so an indexed string is logged as its Keccak hash
        // and the text cannot be read back. The hash already has 64 digits, so Log's padding
        // leaves it unchanged.
        var kind = Sha3Keccack.Current.CalculateHash("Trinket");
        var log = Log("AcceptOfferListener(uint256,uint256,string,uint256,uint256,uint256)", ["4", "8", kind], Words("d", "6553f100", "f4240"));

        var sale = log.DecodeEvent<AcceptOfferListenerEventDTO>().Event;

        Assert.Equal("0x" + kind, sale.NftType);
        Assert.Equal((4, 8, 13, 1_000_000), ((int)sale.SellerEmpireId, (int)sale.BuyerEmpireId, (int)sale.TokenId, (int)sale.AskingPrice));
    }

    /// <summary>
    /// Topic 0 must be the hash of the full signature, since it identifies the event; the indexed
    /// values follow in declaration order, one padded word each.
    /// </summary>
    private static FilterLog Log(string signature, string[] indexed, string data) => new()
    {
        Topics = [Hex(Sha3Keccack.Current.CalculateHash(signature)), .. indexed.Select(t => (object)Hex(t.PadLeft(64, '0')))],
        Data = Hex(data),
    };

    private static string Hex(string digits) => "0x" + digits;

    private static string Words(params string[] hex) => string.Concat(hex.Select(h => h.PadLeft(64, '0')));
}
