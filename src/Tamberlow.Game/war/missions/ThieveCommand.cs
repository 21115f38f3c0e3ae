using Nethereum.RPC.Eth.DTOs;
using Missions = TB.Contracts.TamberMissions.ContractDefinition;

namespace Tamberlow;

/// <summary>Plunders the settlement an arrived attack stands before; the loot comes home with the survivors.</summary>
public sealed class ThieveCommand : AttackMissionCommand
{
    public const string Name = "THIEVE";

    protected override string WaitingText => "Preparing for Thieve mission...";
    protected override string? Mark => "BARRACKS_ATTACK_RESOLVE_THIEVE";
    protected override string SuccessText => "Thieve mission finished!";
    protected override string ExceptionText => "Thieve mission fails.\nPlease check your network connection.";
    protected override string AnswerName => "THIEVE_CALLBACK";

    protected override Task<(bool Success, string? Error, TransactionReceipt? Receipt)> Send(ResolveInfo body) =>
        Transact(ContractType.TamberMissions, new Missions.ThieveFunction { MovementId = body.index });

    protected override void AfterAnswer(ResolveInfo body, BattleData? battle) => SendNotification("SYNC_MY_CITY_RESOURCES");
}
