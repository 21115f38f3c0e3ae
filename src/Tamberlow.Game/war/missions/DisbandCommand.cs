/*
 * Sends a settlement's units to the disband function and answers with a bare callback. ArrivalOf
 * stays at its null default, as no movement is involved, so the precondition passes without a
 * chain read.
 */
using System.Numerics;
using Missions2 = TB.Contracts.TamberMissionsTwo.ContractDefinition;

namespace Tamberlow;

/// <summary>Dismisses units of one of the player's settlements, freeing unit capacity.</summary>
public sealed class DisbandCommand : MissionCommand<MissionData>
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "DISBAND";

    protected override string WaitingText(MissionData _) => "Disbanding Units...";
    protected override TipType Tips => TipType.RecruitTips;
    protected override string? SuccessText(MissionData _) => "Disband finished!";
    protected override string NetworkFailureText(MissionData _) => "Disband failed! Try again.";

    /// <summary>
    /// Units are converted one by one in their given order, so each number keeps its position in
    /// the contract's list.
    /// </summary>
    protected override Task<Sent> Send(MissionData body) =>
        Transact(ContractType.TamberMissionsTwo, new Missions2.DisbandFunction
        {
            EmpireId = body.EmpireId,
            TownId = body.TownId,
            Units = [.. body.Units.Select(u => new BigInteger(u))],
        });

    /// <summary>
    /// The notification has no body, so receivers learn only that a disband succeeded, not where.
    /// </summary>
    protected override void Answer(MissionData body, BattleData? battle) => SendNotification(DisbandCommand.Callback);
}
