using Nethereum.RPC.Eth.DTOs;
using Missions2 = TB.Contracts.TamberMissionsTwo.ContractDefinition;

namespace Tamberlow;

/// <summary>Stations an arrived own army at the settlement it reached, the capital included.</summary>
public sealed class GarrisonCommand : MovementOrderCommand
{
    public const string Name = "GARRISON";

    protected override string WaitingText => "Reinforcing...";
    protected override TipType Tips => TipType.MovementTips;
    protected override string? Mark => "BARRACKS_MOVEMENT_RESOLVE_GARRISON";
    protected override string SuccessText => "Reinforcement finished!";
    protected override string ExceptionText => "Reinforcement failed! Try again.";

    protected override Task<(bool Success, string? Error, TransactionReceipt? Receipt)> Send(ResolveInfo body) =>
        Transact(ContractType.TamberMissionsTwo, new Missions2.GarrisonFunction { MovementId = body.index });

    protected override void Reply(ResolveInfo body, BattleData? battle) =>
        SendNotification("GARRISON_CALLBACK", new MovementMissionCallBackData { resolveInfo = body });
}
