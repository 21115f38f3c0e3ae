/*
 * Feeds one signature text to the records generator, compiles the result and inspects the classes
 * by reflection. Built does this on first use, and the tests then share the one loaded assembly,
 * in which Record finds a class by its short name. The classes do not exist when the tests are
 * compiled, so instances are made with Activator and read through attributes or dynamic. A line
 * changed in Fixture has to be followed through the expected names and rows below.
 */
using System.Numerics;
using System.Reflection;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;

namespace Tamberlow.Game.Tests.Chain.Records;

/// <summary>What the generator makes of a small signature file that holds every naming and typing rule.</summary>
public class GeneratorOutputTests
{
    /// <summary>
    /// Among the cases are leading underscores, unnamed parameters, a struct returned alone and in
    /// a list, a result marked no-output, a fixed gas limit, a fixed-length array, and indexed
    /// written both before and after the type's name.
    /// </summary>
    private const string Fixture = """
        # A contract that exercises the record rules.
        contract FixtureVault

        struct Pair(uint256 id, uint256[] amounts)

        function _importResources(address _legacy)
        function balances(uint256, uint256) returns (uint256)   # unnamed mapping keys
        function getPair(uint256 _pairId) returns (Pair)
        function getPairs(uint256 _IAPAddress) returns (uint256[] ids, Pair[] pairs)
        function mint(address to) returns (bool) no-output
        function raze(uint256 _movementId) gas 6000000
        function vault(uint256 _empireID) returns (uint256[5] vaultBalances)
        event harvestData(uint256 indexed empireId, uint256 townId indexed, uint256[] totalYields)
        """;

    private const string Namespace = "TB.Contracts.FixtureVault.ContractDefinition";

    /// <summary>
    /// Lazy keeps an exception from its factory, so if generation or compiling fails, each test
    /// that uses Built reports that same failure.
    /// </summary>
    private static readonly Lazy<Assembly> Built = new(() =>
    {
        var run = GeneratorHarness.Generate(("FixtureVault.sig", Fixture));
        Assert.Empty(run.Diagnostics);
        return GeneratorHarness.Compile(run);
    });

    /// <summary>
    /// A missing class fails here with its name instead of as a null further on.
    /// </summary>
    private static Type Record(string name) => Built.Value.GetType(Namespace + "." + name, throwOnError: true)!;

    [Fact]
    public void Makes_exactly_the_records_the_rules_name()
    {
        var names = Built.Value.GetTypes().Where(t => t.Namespace == Namespace).Select(t => t.Name).Order(StringComparer.Ordinal);
        // Each function, event and deployment gives a record and its Base, while the struct Pair
        // stands alone. There is no output record for _importResources and raze, which return
        // nothing, nor for mint, which is marked no-output.
        string[] expected =
        [
            "BalancesFunction", "BalancesFunctionBase", "BalancesOutputDTO", "BalancesOutputDTOBase",
            "FixtureVaultDeployment", "FixtureVaultDeploymentBase",
            "GetPairFunction", "GetPairFunctionBase", "GetPairOutputDTO", "GetPairOutputDTOBase",
            "GetPairsFunction", "GetPairsFunctionBase", "GetPairsOutputDTO", "GetPairsOutputDTOBase",
            "HarvestDataEventDTO", "HarvestDataEventDTOBase",
            "ImportResourcesFunction", "ImportResourcesFunctionBase",
            "MintFunction", "MintFunctionBase",
            "Pair",
            "RazeFunction", "RazeFunctionBase",
            "VaultFunction", "VaultFunctionBase", "VaultOutputDTO", "VaultOutputDTOBase",
        ];
        Assert.Equal(expected.Order(StringComparer.Ordinal), names);
    }

    /// <summary>
    /// A null means that the attribute must leave that side unset. mint keeps its bool although it
    /// has no output record, and balances and vault name their plain type although they have one.
    /// </summary>
    [Theory]
    [InlineData("ImportResourcesFunction", "_importResources", null, null)]
    [InlineData("BalancesFunction", "balances", "uint256", null)]
    [InlineData("GetPairFunction", "getPair", null, "GetPairOutputDTO")]
    [InlineData("GetPairsFunction", "getPairs", null, "GetPairsOutputDTO")]
    [InlineData("MintFunction", "mint", "bool", null)]
    [InlineData("VaultFunction", "vault", "uint256[5]", null)]
    public void Function_data_names_a_plain_result_by_type_and_a_struct_or_several_by_output_record(
        string record, string solidityName, string? returnType, string? outputRecord)
    {
        var type = Record(record);
        Assert.True(typeof(FunctionMessage).IsAssignableFrom(type));
        var function = type.GetCustomAttribute<FunctionAttribute>()!;
        Assert.Equal(solidityName, function.Name);
        Assert.Equal(returnType, function.ReturnType);
        Assert.Equal(outputRecord == null ? null : Record(outputRecord), function.DTOReturnType);
    }

    /// <summary>
    /// Each text reads property, .NET type, Solidity type, Solidity name and position. _IAPAddress
    /// loses its underscore in the property but keeps it in the attribute, where encoding needs the
    /// contract's own spelling. An unnamed parameter, even an input, becomes ReturnValue with its
    /// position, and its missing name leaves the double colon.
    /// </summary>
    [Theory]
    [InlineData("BalancesFunction", "ReturnValue1:BigInteger:uint256::1", "ReturnValue2:BigInteger:uint256::2")]
    [InlineData("GetPairsFunction", "IAPAddress:BigInteger:uint256:_IAPAddress:1")]
    [InlineData("VaultFunction", "EmpireID:BigInteger:uint256:_empireID:1")]
    [InlineData("GetPairOutputDTO", "ReturnValue1:Pair:tuple::1")]
    [InlineData("GetPairsOutputDTO", "Ids:List<BigInteger>:uint256[]:ids:1", "Pairs:List<Pair>:tuple[]:pairs:2")]
    [InlineData("VaultOutputDTO", "VaultBalances:List<BigInteger>:uint256[5]:vaultBalances:1")]
    [InlineData("Pair", "Id:BigInteger:uint256:id:1", "Amounts:List<BigInteger>:uint256[]:amounts:2")]
    [InlineData("HarvestDataEventDTO", "EmpireId:BigInteger:uint256:empireId:1:indexed", "TownId:BigInteger:uint256:townId:2:indexed",
        "TotalYields:List<BigInteger>:uint256[]:totalYields:3")]
    public void Properties_carry_name_type_position_and_indexed_flag(string record, params string[] expected)
    {
        // Members inherited from the library, such as Gas, carry no Parameter attribute and drop
        // out. Reflection promises no order of properties, so they are sorted by declared
        // position.
        var actual = Record(record).GetProperties()
            .Select(p => (Property: p, Parameter: p.GetCustomAttribute<ParameterAttribute>()))
            .Where(p => p.Parameter != null)
            .OrderBy(p => p.Parameter!.Order)
            .Select(p => $"{p.Property.Name}:{Describe(p.Property.PropertyType)}:{p.Parameter!.Type}:{p.Parameter.Name}:{p.Parameter.Order}"
                + (p.Parameter.Parameter.Indexed ? ":indexed" : ""));
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Output_and_event_records_implement_the_library_interfaces()
    {
        Assert.True(typeof(IFunctionOutputDTO).IsAssignableFrom(Record("GetPairsOutputDTO")));
        // Asked of the Base class itself, so the attribute has to be present at that level and not
        // just on the derived record.
        Assert.NotNull(Record("GetPairsOutputDTOBase").GetCustomAttribute<FunctionOutputAttribute>());
        Assert.True(typeof(IEventDTO).IsAssignableFrom(Record("HarvestDataEventDTO")));
        Assert.Equal("harvestData", Record("HarvestDataEventDTO").GetCustomAttribute<EventAttribute>()!.Name);
    }

    [Fact]
    public void Only_a_record_with_a_fixed_gas_limit_presets_its_gas()
    {
        // raze is given gas 6000000 in Fixture and mint no limit, so a new mint record has to
        // leave Gas null.
        Assert.Equal(new BigInteger(6_000_000), ((FunctionMessage)Activator.CreateInstance(Record("RazeFunction"))!).Gas);
        Assert.Null(((FunctionMessage)Activator.CreateInstance(Record("MintFunction"))!).Gas);
    }

    [Fact]
    public void Deployment_record_takes_its_code_or_the_built_in_one()
    {
        var type = Record("FixtureVaultDeployment");
        Assert.True(typeof(ContractDeploymentMessage).IsAssignableFrom(type));
        // Activator chooses the constructor by its arguments: one text is taken as the code to
        // deploy, and none falls back on the record's own.
        Assert.Equal("0x6080", ((ContractDeploymentMessage)Activator.CreateInstance(type, "0x6080")!).ByteCode);
        Assert.Equal("", ((ContractDeploymentMessage)Activator.CreateInstance(type)!).ByteCode);
    }

    [Fact]
    public void A_struct_list_with_dynamic_members_decodes_into_struct_records()
    {
        // getPairs returns ([7], [Pair(1, [10, 11]), Pair(2, [])]), encoded by hand after the ABI's head and tail rules.
        string[] words =
        [
            "40", "80",                  // offsets of ids and pairs
            "1", "7",                    // ids: length 1, 7
            "2", "40", "e0",             // pairs: length 2, offsets of the two tuples from the start of their heads
            "1", "40", "2", "a", "b",    // Pair(1, [10, 11]): id, offset of amounts, amounts
            "2", "40", "0",              // Pair(2, []): id, offset of amounts, empty amounts
        ];
        // Each word is padded to 64 hex digits, or 32 bytes. The offsets are hexadecimal byte
        // counts: two head words put ids at 0x40, and its two words put pairs at 0x80. Inside
        // pairs, offsets start after the length: two offset words put the first tuple at 0x40, and
        // its five words (160 bytes) put the second at 0xe0, since 64 + 160 = 224.
        var hex = "0x" + string.Concat(words.Select(w => w.PadLeft(64, '0')));
        var output = Activator.CreateInstance(Record("GetPairsOutputDTO"))!;
        // DecodeOutput is a generic extension method and the record type is known only at run
        // time, so it is closed by reflection and called without a target, the record being its
        // first argument.
        var decoded = typeof(FunctionOuputDTOExtensions).GetMethod(nameof(FunctionOuputDTOExtensions.DecodeOutput))!
            .MakeGenericMethod(output.GetType()).Invoke(null, [output, hex])!;

        dynamic result = decoded;
        Assert.Equal([new BigInteger(7)], (List<BigInteger>)result.Ids);
        // List<Pair> cannot be written here, so the non-generic IList gives the count and the
        // items.
        var pairs = (System.Collections.IList)result.Pairs;
        Assert.Equal(2, pairs.Count);
        dynamic first = pairs[0]!, second = pairs[1]!;
        Assert.Equal(BigInteger.One, (BigInteger)first.Id);
        Assert.Equal([new BigInteger(10), new BigInteger(11)], (List<BigInteger>)first.Amounts);
        Assert.Equal(new BigInteger(2), (BigInteger)second.Id);
        // A zero length must give an empty list, not null.
        Assert.Empty((List<BigInteger>)second.Amounts);
    }

    /// <summary>
    /// The name of a generic type ends in a backtick and its number of arguments, which is cut off:
    /// List`1 over BigInteger becomes List&lt;BigInteger&gt;. Arguments are described by the same
    /// method, so nested generics work too.
    /// </summary>
    private static string Describe(Type type) =>
        type.IsGenericType ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(",", type.GetGenericArguments().Select(Describe))}>" : type.Name;
}
