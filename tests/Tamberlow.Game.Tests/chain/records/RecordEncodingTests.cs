/*
 * Checks the encoding side of the generated records: function selectors, event topics and complete
 * call data. The selector and topic tests get a record as a Type, read its ABI through SelectorOf
 * or EventTopicOf, and compare the hash with a literal or with Keccak of a signature written out
 * in the test. The call data tests fill in a record, encode it and compare the hex with a selector
 * followed by Words. Expected values are built apart from the records, so a wrong name or
 * parameter type in a record shows up as a different hash.
 */
using System.Numerics;
using Nethereum.ABI.Model;
using Nethereum.Contracts;
using Nethereum.Hex.HexConvertors.Extensions;
using Nethereum.Util;

namespace Tamberlow.Game.Tests.Chain.Records;

/// <summary>Generated call and event records encode to the selectors, topics and call data of the contract ABI.</summary>
public class RecordEncodingTests
{
    /// <summary>
    /// Selectors are written as literals rather than computed, so these rows do not depend on the
    /// Keccak helper. They cover token, interface and ownership functions whose signatures are
    /// widely standardised.
    /// </summary>
    public static TheoryData<Type, string> KnownSelectors => new()
    {
        { typeof(TB.Contracts.TamberCapitalOwnership.ContractDefinition.BalanceOfFunction), "70a08231" },
        { typeof(TB.Contracts.TamberCapitalOwnership.ContractDefinition.OwnerOfFunction), "6352211e" },
        { typeof(TB.Contracts.TamberCapitalOwnership.ContractDefinition.TotalSupplyFunction), "18160ddd" },
        { typeof(TB.Contracts.TamberTrinketOwnership.ContractDefinition.SetApprovalForAllFunction), "a22cb465" },
        { typeof(TB.Contracts.TamberTrinketOwnership.ContractDefinition.IsApprovedForAllFunction), "e985e9c5" },
        { typeof(TB.Contracts.TamberTrinketOwnership.ContractDefinition.TransferFromFunction), "23b872dd" },
        { typeof(TB.Contracts.TamberTrinketOwnership.ContractDefinition.SafeTransferFromFunction), "42842e0e" },
        { typeof(TB.Contracts.TamberTrinketOwnership.ContractDefinition.SupportsInterfaceFunction), "01ffc9a7" },
        { typeof(TB.Contracts.TamberBank.ContractDefinition.TransferOwnershipFunction), "f2fde38b" },
        { typeof(TB.Contracts.TamberBank.ContractDefinition.RenounceOwnershipFunction), "715018a6" },
    };

    [Theory]
    [MemberData(nameof(KnownSelectors))]
    public void Standard_functions_have_their_published_selectors(Type record, string selector) =>
        Assert.Equal(selector, SelectorOf(record));

    /// <summary>
    /// A selector is the first 4 bytes of the signature's hash, hence the cut to 8 hex digits. The
    /// hash covers the exact spelling, so a leading underscore, as in _importResources, or the
    /// spelling Reciever must survive even where the record's class name differs; one changed
    /// letter would call another function.
    /// </summary>
    [Theory]
    [InlineData(typeof(TB.Contracts.TamberResourceOwnership.ContractDefinition.ImportResourcesFunction), "_importResources(address)")]
    [InlineData(typeof(TB.Contracts.TamberUnitMovement.ContractDefinition.GetTravelTimeFunction), "getTravelTime(uint256,uint256,uint256[])")]
    [InlineData(typeof(TB.Contracts.TamberTrinketOwnership.ContractDefinition.SetTrinketTypeRecieverFunction), "setTrinketTypeReciever(uint256,uint256)")]
    [InlineData(typeof(TB.Contracts.TamberIAP.ContractDefinition.GetNFTCatBytesFunction), "getNFTCatBytes(bytes4[])")]
    [InlineData(typeof(TB.Contracts.TamberTownOwnership.ContractDefinition.World2tile2townFunction), "world2tile2town(uint256,uint256)")]
    public void Selectors_hash_the_solidity_name_as_written(Type record, string signature) =>
        Assert.Equal(Keccak(signature)[..8], SelectorOf(record));

    /// <summary>
    /// An event topic keeps all 32 bytes of the hash, unlike a selector. Which fields are indexed
    /// plays no part in the signature, so it does not appear in these strings.
    /// </summary>
    [Theory]
    [InlineData(typeof(TB.Contracts.TamberTrinketOwnership.ContractDefinition.TransferEventDTO), "Transfer(address,address,uint256)")]
    [InlineData(typeof(TB.Contracts.TamberBank.ContractDefinition.OwnershipTransferredEventDTO), "OwnershipTransferred(address,address)")]
    [InlineData(typeof(TB.Contracts.TamberHarvester.ContractDefinition.HarvestDataEventDTO), "harvestData(uint256,uint256,uint256,uint256[],uint256)")]
    [InlineData(typeof(TB.Contracts.TamberMissions.ContractDefinition.MissionEventEventDTO), "MissionEvent(uint256,uint256,uint256,uint256[3],bool,uint256[])")]
    [InlineData(typeof(TB.Contracts.TamberNFTMarket.ContractDefinition.AcceptOfferListenerEventDTO), "AcceptOfferListener(uint256,uint256,string,uint256,uint256,uint256)")]
    public void Event_topics_hash_the_solidity_signature(Type record, string signature) =>
        Assert.Equal(Keccak(signature), EventTopicOf(record));

    /// <summary>
    /// A literal anchors the topic test: were the hashing wrong on both sides of the comparison
    /// above, this one would still fail.
    /// </summary>
    [Fact]
    public void Transfer_topic_is_the_published_one() =>
        Assert.Equal("ddf252ad1be2c89b69c2b068fc378daa952ba7f163c4a11628f55a4df523b3ef",
            EventTopicOf(typeof(TB.Contracts.TamberTrinketOwnership.ContractDefinition.TransferEventDTO)));

    [Fact]
    public void A_dynamic_array_argument_is_encoded_by_offset_length_and_elements()
    {
        var call = new TB.Contracts.TamberUnitMovement.ContractDefinition.GetTravelTimeFunction { FromTile = 5, ToTile = 9, Units = [1, 2] };

        // The two tiles and the array's offset form a head of three words, so the offset is 60 in
        // hex, 96 bytes. The length 2 and the elements 1 and 2 follow there.
        var expected = Keccak("getTravelTime(uint256,uint256,uint256[])")[..8] + Words("5", "9", "60", "2", "1", "2");
        Assert.Equal(expected, call.GetCallData().ToHex());
    }

    [Fact]
    public void Small_integers_and_an_address_each_fill_one_word()
    {
        var call = new TB.Contracts.TamberCrestCrafter.ContractDefinition.CraftCrestFunction
        {
            Player = "0x00000000000000000000000000000000000000aa",
            EmpireId = 7,
            ForegroundId = 65535,
            ForegroundColour = 255,
            BackgroundId = 4,
            BackgroundColour = 1,
        };

        // Narrow types are not packed: a uint8 of 255 takes a full 32-byte word ending in ff, and
        // the address is padded on the left in the same way. The words follow the order of the
        // signature.
        var expected = Keccak("craftCrest(address,uint256,uint16,uint8,uint16,uint8)")[..8] + Words("aa", "7", "ffff", "ff", "4", "1");
        Assert.Equal(expected, call.GetCallData().ToHex());
        // The test never sets Gas, so this value comes from the record itself. It is a transaction
        // setting and has no place in the call data compared above.
        Assert.Equal(new BigInteger(5_000_000), call.Gas);
    }

    /// <summary>
    /// The record type is known only at run time, so the generic method is closed by reflection.
    /// Type.EmptyTypes selects the overload without parameters, and the null target fits a static
    /// method. The result is hex without a 0x prefix, which is how the expected strings are
    /// written.
    /// </summary>
    private static string SelectorOf(Type record) =>
        ((FunctionABI)typeof(ABITypedRegistry).GetMethod(nameof(ABITypedRegistry.GetFunctionABI), Type.EmptyTypes)!
            .MakeGenericMethod(record).Invoke(null, null)!).Sha3Signature;

    /// <summary>
    /// Works like SelectorOf, but through the event ABI, whose signature hash is left at full
    /// length.
    /// </summary>
    private static string EventTopicOf(Type record) =>
        ((EventABI)typeof(ABITypedRegistry).GetMethod(nameof(ABITypedRegistry.GetEvent), Type.EmptyTypes)!
            .MakeGenericMethod(record).Invoke(null, null)!).Sha3Signature;

    private static string Keccak(string text) => Sha3Keccack.Current.CalculateHash(text);

    /// <summary>
    /// Pads each value to 64 hex digits, one ABI word. A longer value would pass through uncut and
    /// shift the words after it.
    /// </summary>
    private static string Words(params string[] hex) => string.Concat(hex.Select(h => h.PadLeft(64, '0')));
}
