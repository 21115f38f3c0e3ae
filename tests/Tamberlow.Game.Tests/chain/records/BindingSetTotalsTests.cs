/*
 * Checks rules that span the generated binding sets, using the types GameRecords finds by
 * reflection. An output record is tied to its call record by name alone, by swapping the ending
 * OutputDTO for Function within one namespace. Two tests keep written-out lists, one of calls
 * whose plain result has no output record and one of preset gas limits, so a change to the
 * signatures that alters either has to be entered here as well.
 */
using TB.Contracts;

namespace Tamberlow.Game.Tests.Chain.Records;

/// <summary>The generated family as a whole: one binding set per contract, each with its namespace, deployment and output records.</summary>
public class BindingSetTotalsTests
{
    [Fact]
    public void Every_binding_set_has_its_namespace_and_a_deployment_record()
    {
        // Names is compared as it stands, so it must itself be in ordinal order and free of
        // duplicates.
        Assert.Equal(BindingSets.Names, GameRecords.All.Select(GameRecords.ContractOf).Distinct().Order(StringComparer.Ordinal));
        // Adding the suffix can change the order, so the names are sorted again: A comes before
        // AB, but ABDeployment comes before ADeployment.
        Assert.Equal(BindingSets.Names.Select(n => n + "Deployment").Order(StringComparer.Ordinal), GameRecords.Deployments.Select(t => t.Name).Order(StringComparer.Ordinal));
        Assert.All(BindingSets.Names, n => Assert.Equal("TB.Contracts." + n + ".ContractDefinition", BindingSets.NamespaceOf(n)));
        // A contract without an ABI gives null, not an exception.
        Assert.Null(BindingSets.AbiOf("TamberAirdrops"));
    }

    [Fact]
    public void Every_output_record_belongs_to_a_call_record_of_its_contract()
    {
        var calls = GameRecords.Calls.Select(t => t.FullName!).ToHashSet();
        // Full names keep the contract in the comparison, so a call of the same name elsewhere
        // does not count. GetMovementDataOutputDTO, for one, needs GetMovementDataFunction in its
        // own namespace.
        Assert.All(GameRecords.Outputs, o => Assert.Contains(o.FullName![..^"OutputDTO".Length] + "Function", calls));
    }

    [Fact]
    public void Functions_with_a_result_but_no_output_record_are_the_agreed_ones()
    {
        var outputs = GameRecords.Outputs.Select(t => t.FullName!).ToHashSet();
        // ReturnType is set for a plainly typed result and null where the attribute names an
        // output record instead, so this looks at calls with a plain result only. Single fails on
        // a call record without exactly one function attribute.
        var without = GameRecords.Calls
            .Where(c => c.GetCustomAttributes(typeof(Nethereum.ABI.FunctionEncoding.Attributes.FunctionAttribute), true)
                .Cast<Nethereum.ABI.FunctionEncoding.Attributes.FunctionAttribute>().Single().ReturnType is not null)
            .Where(c => !outputs.Contains(c.FullName![..^"Function".Length] + "OutputDTO"))
            .Select(c => GameRecords.ContractOf(c) + "." + c.Name)
            .Order(StringComparer.Ordinal);

        // The entries must stay in ordinal order of contract and record name, because the computed
        // list is sorted that way and compared item by item.
        string[] expected =
        [
            "TamberArchitecturesOwnership.MintArchitectureReceiverFunction", "TamberArchitecturesOwnership.MintFunction",
            "TamberArchitecturesOwnership.SafeMintFunction", "TamberBank.RaidVaultsFunction",
            "TamberBordersOwnership.MintBorderReceiverFunction", "TamberBordersOwnership.MintFunction", "TamberBordersOwnership.SafeMintFunction",
            "TamberBuildingsOwnership.LevelUpBuildingReceiverFunction", "TamberCapitalMinter.MintGenesisFunction",
            "TamberCapitalOwnership.MintCapitalReceiverFunction", "TamberClothingOwnership.MintClothingReceiverFunction",
            "TamberClothingOwnership.MintFunction", "TamberClothingOwnership.SafeMintFunction", "TamberCrestsOwnership.MintCrestReceiverFunction",
            "TamberCrestsOwnership.MintFunction", "TamberCrestsOwnership.SafeMintFunction", "TamberTileValidator.GetValidCapitalTileFunction",
            "TamberTrinketOwnership.MintFunction", "TamberTrinketOwnership.MintTrinketReceiverFunction", "TamberTrinketOwnership.SafeMintFunction",
            "TamberUnitMinter.StartMintingFunction", "TamberUnitMovement.StartMovementFunction", "TamberUnitMovement.StartMovementReceiverFunction",
            "TamberUnitQueue.AddUnitQueueFunction",
        ];
        Assert.Equal(expected, without);
    }

    [Fact]
    public void Fixed_gas_limits_are_preset_on_exactly_their_records()
    {
        // A preset shows as soon as a record is created, so each call record is made with its
        // parameterless constructor and its Gas read; null means that no limit was preset.
        var preset = GameRecords.Calls
            .Select(t => (Record: GameRecords.ContractOf(t) + "." + t.Name, Gas: ((Nethereum.Contracts.FunctionMessage)Activator.CreateInstance(t)!).Gas))
            .Where(r => r.Gas != null)
            .ToDictionary(r => r.Record, r => (long)r.Gas!.Value);

        // The order here is free, since both sides are sorted by key. A preset without an entry
        // fails the test just as an entry without a preset does.
        var expected = new Dictionary<string, long>
        {
            ["TamberArchitectureCrafter.CraftArchitectureFunction"] = 5_000_000,
            ["TamberClothingCrafter.CraftClothingFunction"] = 5_000_000,
            ["TamberBorderCrafter.CraftBorderFunction"] = 5_000_000,
            ["TamberCrestCrafter.CraftCrestFunction"] = 5_000_000,
            ["TamberMilestonesViewer.ClaimMilestoneFunction"] = 5_000_000,
            ["TamberMilestonesViewer.ClaimDailyMilestoneFunction"] = 5_000_000,
            ["TamberMissions.SallyFunction"] = 5_000_000,
            ["TamberMissions.RazeFunction"] = 6_000_000,
            ["TamberCapitalMinter.MintCapitalFunction"] = 9_000_000,
            ["TamberIAP.OpenTrinketBoxFunction"] = 2_000_000,
            ["TamberBuildingsUpgrader.StartUpgradeFunction"] = 5_000_000,
            ["TamberBuildingsOwnership.SetBuildingLevelReceiverFunction"] = 150_000,
        };
        Assert.Equal(expected.OrderBy(p => p.Key, StringComparer.Ordinal), preset.OrderBy(p => p.Key, StringComparer.Ordinal));
    }
}
