using Nethereum.RPC.Eth.DTOs;
using Missions2 = TB.Contracts.TamberMissionsTwo.ContractDefinition;

namespace Tamberlow;

/// <summary>Calls an arrived attack back instead of fighting.</summary>
public sealed class AbortAttackCommand : MovementOrderCommand
{
    public const string Name = "ABORT_ATTACK";

    protected override string WaitingText => "Recalling army... ";
    protected override string SuccessText => "Recall completed!";
    protected override string ExceptionText => "Abort Attack fails.\nPlease check your network connection.";

    protected override Task<(bool Success, string? Error, TransactionReceipt? Receipt)> Send(ResolveInfo body) =>
        Transact(ContractType.TamberMissionsTwo, new Missions2.AbortFunction { MovementId = body.index });

    protected override void Reply(ResolveInfo body, BattleData? battle) =>
        SendNotification(Name + "_CALLBACK", new AttackMissionCallBackData { resolveInfo = body });
}
