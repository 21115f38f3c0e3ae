/*
 * Clears the way for a rebuild by writing level 0 for the body's building type through the
 * buildings ownership contract. Precondition first reads whether a modular building stands there,
 * Send builds the transaction, and Answer tells the screens and asks for a resource sync.
 */
using Ownership = TB.Contracts.TamberBuildingsOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>Sets a settlement's modular building back to level 0 on chain; nothing happens when the settlement has none.</summary>
/// <remarks>The rebuild screen shows its own progress, so the order has no waiting popup.</remarks>
public sealed class ResetModularBuildingLevelCommand : OrderCommand<RebuildData>
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "RESET_MODULAR_BUILDING_LEVEL";
    public const long GasLimit = 150_000;

    protected override string? WaitingText(RebuildData body) => null;

    protected override string? SuccessText(RebuildData body) => null;

    protected override string? Mark => "MODULAR_BUILDING_RESET_LEVEL";

    /// <summary>
    /// Copies the fields into a new object, so later changes to the caller's RebuildData don't
    /// reach the order.
    /// </summary>
    protected override RebuildData Capture(RebuildData body) => new() { EmpireID = body.EmpireID, TownID = body.TownID, Type = body.Type };

    protected override async Task<string?> Precondition(RebuildData body)
    {
        try
        {
            return (await BuildingInfoReads.Modular(body.EmpireID, body.TownID)).Has ? null : Quietly;
        }
        catch (BuildingInfoReads.ReadFailedException e)
        {
            // A failed read is not taken as "no building": its message is returned, where an empty
            // plot gives Quietly.
            return e.Message;
        }
    }

    protected override Task<Sent> Send(RebuildData body) => Transact(ContractType.TamberBuildingsOwnership, new Ownership.SetBuildingLevelReceiverFunction
    {
        EmpireId = body.EmpireID,
        TownId = body.TownID,
        BuildingId = (int)body.Type,
        Level = 0,
        Gas = GasLimit,
    });

    protected override void Answer(RebuildData body)
    {
        // The callback empties the plot on the city page and in the upgrade slots; the sync asked
        // for next brings the settlement records up to date.
        SendNotification(ResetModularBuildingLevelCommand.Callback, true);
        SendNotification(SyncMyCityResourcesCommand.Name);
    }
}
