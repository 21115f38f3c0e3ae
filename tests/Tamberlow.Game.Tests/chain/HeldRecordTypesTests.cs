/*
 * Checks that HeldRecordTypes.Hold keeps what the runtime compiled for decoding a record from
 * being lost to garbage collection. CompiledOverCollections counts the methods compiled on the
 * current thread while forced collections alternate with decodings: the held record must add none,
 * the loose one at least one a round. A second test checks which types Hold reaches from one
 * generated record.
 */
using System.Numerics;
using System.Runtime;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using TB.Contracts.TamberUnitMovement.ContractDefinition;

namespace Tamberlow.Game.Tests.Chain;

/// <summary>A held record's setters are compiled once, however often the collector runs between its decodings.</summary>
public class HeldRecordTypesTests
{
    /// <summary>
    /// Has the same shape as LooseReply but is a type of its own, because holding goes by type and
    /// one type could not serve as both the held and the loose case.
    /// </summary>
    [FunctionOutput]
    public class HeldReply : IFunctionOutputDTO
    {
        [Parameter("uint256", "a", 1)] public BigInteger A { get; set; }
        [Parameter("uint256", "b", 2)] public BigInteger B { get; set; }
        [Parameter("uint256", "c", 3)] public BigInteger C { get; set; }
    }

    [FunctionOutput]
    public class LooseReply : IFunctionOutputDTO
    {
        [Parameter("uint256", "a", 1)] public BigInteger A { get; set; }
        [Parameter("uint256", "b", 2)] public BigInteger B { get; set; }
        [Parameter("uint256", "c", 3)] public BigInteger C { get; set; }
    }

    const string Reply = "0x"
        + "0000000000000000000000000000000000000000000000000000000000000001"
        + "0000000000000000000000000000000000000000000000000000000000000002"
        + "0000000000000000000000000000000000000000000000000000000000000003";

    /// <summary>The methods compiled on this thread while a record is decoded twice after each of a few full collections.</summary>
    static long CompiledOverCollections<T>() where T : IFunctionOutputDTO, new()
    {
        static void Decode()
        {
            for (int i = 0; i < 2; i++) new T().DecodeOutput(Reply);
        }
        // Decoding on both sides of a collection gets first-time compilation, of the decoder and
        // of Collect itself, out of the way before the count is taken.
        Decode();
        Collect();
        Decode();
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        // Four rounds tie in with the threshold of 4 in the test: one compilation a round is
        // enough to reach it.
        for (int round = 0; round < 4; round++)
        {
            Collect();
            Decode();
        }
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    static void Collect()
    {
        // The second collection takes what the first had to keep until its finalizers had run.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
    }

    [Fact]
    public void A_held_record_compiles_nothing_again_after_collections_where_a_loose_one_does()
    {
        HeldRecordTypes.Hold<HeldReply>();
        // Decoding must still work once the type is held; C is the third word of the reply.
        Assert.Equal(3, (int)new HeldReply().DecodeOutput(Reply).C);

        // The loose record shows the fault the holding mends: its setters' stubs are made again after each collection.
        Assert.True(CompiledOverCollections<LooseReply>() >= 4, "a loose record's setters were not compiled again");
        Assert.Equal(0, CompiledOverCollections<HeldReply>());
    }

    [Fact]
    public void Holding_a_record_holds_its_base_and_the_records_it_nests_but_not_numbers()
    {
        HeldRecordTypes.Hold<GetMovementDataOutputDTO>();

        Assert.True(HeldRecordTypes.IsHeld(typeof(GetMovementDataOutputDTO)));
        Assert.True(HeldRecordTypes.IsHeld(typeof(GetMovementDataOutputDTOBase)));
        // The nested record's type is taken from the Movement property by reflection, so the test
        // follows the binding if that type is renamed.
        Assert.True(HeldRecordTypes.IsHeld(typeof(GetMovementDataOutputDTO).BaseType!.GetProperty("Movement")!.PropertyType));
        Assert.False(HeldRecordTypes.IsHeld(typeof(BigInteger)));
        Assert.False(HeldRecordTypes.IsHeld(typeof(FunctionMessage)));
    }
}
