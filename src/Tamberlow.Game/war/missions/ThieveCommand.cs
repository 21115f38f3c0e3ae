using Nethereum.RPC.Eth.DTOs;
using Missions = TB.Contracts.TamberMissions.ContractDefinition;

namespace Tamberlow;

/// <summary>Plunders the settlement an arrived attack stands before; the loot comes home with the survivors.</summary>
public sealed class ThieveCommand() : AttackMissionCommand("Thieve", Callback)
{
    public const string Name = "THIEVE";
    public const string Callback = Name + "_CALLBACK";

    protected override Task<Sent> Send(ResolveInfo body) =>
        Transact(ContractType.TamberMissions, new Missions.ThieveFunction { MovementId = body.index });

    protected override void AfterAnswer(ResolveInfo body, BattleData? battle) => SendNotification(SyncMyCityResourcesCommand.Name);
}
