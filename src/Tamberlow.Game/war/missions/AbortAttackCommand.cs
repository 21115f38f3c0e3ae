/*
 * Sends the abort transaction for an arrived attack, then announces it and drops the movement from
 * the cache.
 */
using System.Numerics;
using Missions2 = TB.Contracts.TamberMissionsTwo.ContractDefinition;

namespace Tamberlow;

/// <summary>Calls an arrived attack back instead of fighting.</summary>
public sealed class AbortAttackCommand : MissionCommand<ResolveInfo>
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "ABORT_ATTACK";

    protected override string WaitingText(ResolveInfo _) => "Recalling army... ";
    protected override string? SuccessText(ResolveInfo _) => "Recall completed!";
    protected override string NetworkFailureText(ResolveInfo _) => "Abort Attack fails.\nPlease check your network connection.";

    /// <summary>
    /// Giving an id makes the precondition check arrival; an army still on its way ends the order
    /// quietly, before Send.
    /// </summary>
    protected override BigInteger? ArrivalOf(ResolveInfo body) => body.index;

    protected override Task<Sent> Send(ResolveInfo body) =>
        Transact(ContractType.TamberMissionsTwo, new Missions2.AbortFunction { MovementId = body.index });

    protected override void Answer(ResolveInfo body, BattleData? battle)
    {
        // Sent before the removal, so a receiver running during this call can still find the
        // movement in the cache.
        SendNotification(AbortAttackCommand.Callback, new AttackMissionCallBackData { resolveInfo = body });
        Movements?.Remove(body.index);
    }
}
