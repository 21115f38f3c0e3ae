/*
 * Compares two descriptions of each contract: the JSON ABI from BindingSets and the attributes on
 * its record classes, as Nethereum's typed registry reads them. Both become Nethereum models,
 * which Describe renders as text, so one comparison of sorted lists shows missing, extra and
 * differing entries.
 */
using Nethereum.ABI.ABIDeserialisation;
using Nethereum.ABI.Model;
using Nethereum.Contracts;
using TB.Contracts;

namespace Tamberlow.Game.Tests.Chain.Records;

/// <summary>
/// The JSON ABI published for each binding set describes exactly its records, so the records can be held against a
/// compiled contract's ABI through it.
/// </summary>
public class AbiSummaryTests
{
    public static TheoryData<string> Contracts => [.. BindingSets.Names];

    [Theory]
    [MemberData(nameof(Contracts))]
    public void Abi_and_records_agree_on_every_function_and_event(string contract)
    {
        var abi = new ABIJsonDeserialiser().DeserialiseContract(BindingSets.AbiOf(contract)!);
        var records = GameRecords.All.Where(t => GameRecords.ContractOf(t) == contract).ToList();

        var fromRecords = records.Where(typeof(FunctionMessage).IsAssignableFrom).Select(t => Describe(Registry<FunctionABI>("GetFunctionABI", t)));
        Assert.Equal(abi.Functions.Select(Describe).Order(StringComparer.Ordinal), fromRecords.Order(StringComparer.Ordinal));

        var eventsFromRecords = records.Where(typeof(Nethereum.ABI.FunctionEncoding.Attributes.IEventDTO).IsAssignableFrom)
            .Select(t => Describe(Registry<EventABI>("GetEvent", t)));
        Assert.Equal(abi.Events.Select(Describe).Order(StringComparer.Ordinal), eventsFromRecords.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The signature hash covers the name and input types but not the outputs, so these are written
    /// out. No outputs and a null list read alike.
    /// </summary>
    private static string Describe(FunctionABI f) =>
        $"{f.Name} {f.Sha3Signature} -> ({string.Join(",", f.OutputParameters?.Select(p => p.ABIType.CanonicalName) ?? [])})";

    /// <summary>
    /// Indexing is not part of the hash either, so each parameter leaves a flag, as in [i,i,-].
    /// </summary>
    private static string Describe(EventABI e) =>
        $"{e.Name} {e.Sha3Signature} [{string.Join(",", e.InputParameters.Select(p => p.Indexed ? "i" : "-"))}]";

    /// <summary>
    /// The record type is known only at run time, so the generic method is closed by reflection;
    /// EmptyTypes picks its overload without parameters.
    /// </summary>
    private static T Registry<T>(string method, Type record) =>
        (T)typeof(ABITypedRegistry).GetMethod(method, Type.EmptyTypes)!.MakeGenericMethod(record).Invoke(null, null)!;
}
