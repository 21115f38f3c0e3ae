/*
 * Sends the same abort transaction as AbortAttackCommand, but with movement texts and a
 * MovementMissionCallBackData answer.
 */
using System.Numerics;
using Missions2 = TB.Contracts.TamberMissionsTwo.ContractDefinition;

namespace Tamberlow;

/// <summary>Calls an arrived move or settler army back.</summary>
public sealed class AbortMovementCommand : MissionCommand<ResolveInfo>
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "ABORT_MOVEMENT";

    protected override string WaitingText(ResolveInfo _) => "Recalling mission...";
    protected override TipType Tips => TipType.MovementTips;
    protected override string? SuccessText(ResolveInfo _) => "Recall successful!";
    protected override string NetworkFailureText(ResolveInfo _) => "Recall failed! Try again.";

    /// <summary>
    /// This id turns on the arrival check in the base precondition; with null the order would go
    /// out unchecked.
    /// </summary>
    protected override BigInteger? ArrivalOf(ResolveInfo body) => body.index;

    protected override Task<Sent> Send(ResolveInfo body) =>
        Transact(ContractType.TamberMissionsTwo, new Missions2.AbortFunction { MovementId = body.index });

    protected override void Answer(ResolveInfo body, BattleData? battle)
    {
        // The answer carries the request itself, and goes out while the movement is still cached;
        // the removal comes last.
        SendNotification(AbortMovementCommand.Callback, new MovementMissionCallBackData { resolveInfo = body });
        Movements?.Remove(body.index);
    }
}
