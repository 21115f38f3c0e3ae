using System.Numerics;
using Missions2 = TB.Contracts.TamberMissionsTwo.ContractDefinition;

namespace Tamberlow;

/// <summary>Stations an arrived own army at the settlement it reached, the capital included.</summary>
public sealed class GarrisonCommand : MissionCommand<ResolveInfo>
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "GARRISON";

    protected override string WaitingText(ResolveInfo _) => "Reinforcing...";
    protected override TipType Tips => TipType.MovementTips;
    protected override string? Mark => "BARRACKS_MOVEMENT_RESOLVE_GARRISON";
    protected override string? SuccessText(ResolveInfo _) => "Reinforcement finished!";
    protected override string NetworkFailureText(ResolveInfo _) => "Reinforcement failed! Try again.";

    protected override BigInteger? ArrivalOf(ResolveInfo body) => body.index;

    protected override Task<Sent> Send(ResolveInfo body) =>
        Transact(ContractType.TamberMissionsTwo, new Missions2.GarrisonFunction { MovementId = body.index });

    /// <summary>The army unloads what it carries (a thieve's plunder, a bribe's gold), so the empire's stock is read again.</summary>
    protected override void Answer(ResolveInfo body, BattleData? battle)
    {
        SendNotification(GarrisonCommand.Callback, new MovementMissionCallBackData { resolveInfo = body });
        SendNotification(SyncMyCityResourcesCommand.Name);
        Movements?.Remove(body.index);
    }
}
