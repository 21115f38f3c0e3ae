/*
 * Reads the attributes on generated records by reflection and compares them with the Solidity
 * declarations. One theory looks at properties: the name and type in ParameterAttribute and the C#
 * type of the property. The other looks at the function name in FunctionAttribute. Nothing is
 * encoded or called, so a failure here means the record's metadata is wrong rather than the
 * encoder.
 */
using System.Numerics;
using System.Reflection;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Ext = TB.Contracts.ExternalContracts.ContractDefinition;

namespace Tamberlow.Game.Tests.Chain.Records;

/// <summary>The odd names and types of the real contracts come out as their notes say.</summary>
public class RecordNamingTests
{
    /// <summary>
    /// An unnamed result keeps an empty Solidity name and gets a numbered property, while a named
    /// result beside it keeps its own name, as HasModularBuilding shows. Integers of 256 bits map
    /// to BigInteger, uint16 to ushort and uint8 to byte; fixed bytes become byte[], and each array
    /// level adds one List.
    /// </summary>
    public static TheoryData<Type, string, string, string, Type> Properties => new()
    {
        // record, property, Solidity name, Solidity type, field type
        { typeof(Ext.SetUnitBattleAddressFunction), "UnitbattleAddress", "_unitbattleAddress", "address", typeof(string) },
        { typeof(Ext.SetIAPAddressFunction), "IAPAddress", "_IAPAddress", "address", typeof(string) },
        { typeof(Ext.IapOutputDTO), "ReturnValue1", "", "address", typeof(string) },
        { typeof(TB.Contracts.TamberResourceOwnership.ContractDefinition.SpendResourcesFunction), "EmpireID", "_empireID", "uint256", typeof(BigInteger) },
        { typeof(TB.Contracts.TamberPolicyEnactment.ContractDefinition.GetPolicyAllDatasOutputDTO), "Name", "_name", "bytes32[]", typeof(List<byte[]>) },
        { typeof(TB.Contracts.TamberBuildingsOwnership.ContractDefinition.HasModularBuildingOutputDTO), "ReturnValue1", "", "bool", typeof(bool) },
        { typeof(TB.Contracts.TamberBuildingsOwnership.ContractDefinition.HasModularBuildingOutputDTO), "BuildingId", "buildingId", "uint256", typeof(BigInteger) },
        { typeof(TB.Contracts.TamberPlanet.ContractDefinition.GetNeighborsOutputDTO), "N6", "n6", "int256", typeof(BigInteger) },
        { typeof(TB.Contracts.TamberNFTHelper.ContractDefinition.GetAllOwnedCrestsInfoOutputDTO), "Foregrounds", "foregrounds", "uint16[]", typeof(List<ushort>) },
        { typeof(TB.Contracts.TamberNFTHelper.ContractDefinition.GetAllOwnedCrestsInfoOutputDTO), "ForegroundColours", "foregroundColours", "uint8[]", typeof(List<byte>) },
        { typeof(TB.Contracts.TamberUnitQueue.ContractDefinition.GetAllQueuesOfEmpireOutputDTO), "RecruitUnits", "recruitUnits", "uint256[][]", typeof(List<List<BigInteger>>) },
        { typeof(TB.Contracts.TamberIAP.ContractDefinition.GetBundleInfoOutputDTO), "ReturnValue1", "", "bytes8[]", typeof(List<byte[]>) },
    };

    [Theory]
    [MemberData(nameof(Properties))]
    public void Property_carries_its_solidity_name_and_type(Type record, string property, string name, string type, Type fieldType)
    {
        // A property missing from the record gives null here, and the next line then throws
        // instead of reaching the assertion.
        var info = record.GetProperty(property)!;
        var parameter = info.GetCustomAttribute<ParameterAttribute>()!;
        // Comparing one tuple makes a failure show name, type and field type together.
        Assert.Equal((name, type, fieldType), (parameter.Name, parameter.Type, info.PropertyType));
    }

    /// <summary>
    /// Class names start with a capital and may drop a leading underscore, so only the attribute
    /// holds the name that gets hashed. The lookup passes true to find an attribute declared on a
    /// base class as well.
    /// </summary>
    [Theory]
    [InlineData(typeof(Ext.IapFunction), "iap")]
    [InlineData(typeof(TB.Contracts.TamberPlanet.ContractDefinition.GetCurrentRowFunction), "_getCurrentRow")]
    [InlineData(typeof(TB.Contracts.TamberCombatSimulator.ContractDefinition.Scbr_MashedOutput32Function), "scbr_MashedOutput32")]
    [InlineData(typeof(TB.Contracts.TamberMissions.ContractDefinition.TrinketBoxTiersFunction), "_trinketBoxTiers")]
    public void Call_record_keeps_the_solidity_name_as_written(Type record, string name) =>
        Assert.Equal(name, record.GetCustomAttribute<FunctionAttribute>(true)!.Name);
}
