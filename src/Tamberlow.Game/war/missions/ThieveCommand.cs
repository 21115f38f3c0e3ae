using Nethereum.Contracts;
using Nethereum.RPC.Eth.DTOs;
using TB.Contracts.TamberIAP.ContractDefinition;
using Missions = TB.Contracts.TamberMissions.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Plunders the settlement an arrived attack stands before; the loot comes home with the survivors. Scholars of a won
/// thieve may find a trinket: the one that the shop's event of this very transaction names, so the result never shows
/// another draw's trinket.
/// </summary>
public sealed class ThieveCommand() : AttackMissionCommand("Thieve", Callback)
{
    public const string Name = "THIEVE";
    public const string Callback = Name + "_CALLBACK";

    protected override Task<Sent> Send(ResolveInfo body) =>
        Transact(ContractType.TamberMissions, new Missions.ThieveFunction { MovementId = body.index });

    protected override async Task<BattleData?> ReadResult(ResolveInfo body, TransactionReceipt receipt)
    {
        ScholarTrinket = FoundTrinket(receipt, MyCitiesDataProxy.CapitalCityID);
        return await base.ReadResult(body, receipt);
    }

    /// <summary>The trinket type that a receipt's chest event gave the empire; 0 when it gave none.</summary>
    public static int FoundTrinket(TransactionReceipt receipt, long empire) =>
        receipt.DecodeAllEvents<TrinketBoxEventEventDTO>()
            .Where(e => e.Event.EmpireId == empire)
            .Select(e => (int)e.Event.GeneratedTrinket)
            .LastOrDefault();

    protected override void AfterAnswer(ResolveInfo body, BattleData? battle)
    {
        SendNotification(SyncMyCityResourcesCommand.Name);
        if (ScholarTrinket != 0) SendNotification(CheckOwnedTrinketsCommand.Name);
    }
}
