using System.Numerics;
using Missions2 = TB.Contracts.TamberMissionsTwo.ContractDefinition;

namespace Tamberlow;

/// <summary>Founds a town named after the capital with an arrived settler army; an empire with six towns is refused at once.</summary>
public sealed class SettleCommand : MissionCommand<ResolveInfo>
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "SETTLE";
    public const string FailedText = "Failed to establish Town!";

    /// <summary>The name every new town gets: the capital's, then "'s town".</summary>
    public static string TownName => MyCitiesDataProxy.CapitalCityName + "'s town";

    protected override string WaitingText(ResolveInfo _) => "Checking Settle mission ...";
    protected override TipType Tips => TipType.SettleTips;
    protected override string? Mark => "BARRACKS_SETTLE_RESOLVE_SETTLE";
    protected override string? SuccessText(ResolveInfo _) => "Settle mission launched!";
    protected override string NetworkFailureText(ResolveInfo _) => FailedText;

    protected override string? Refusal(ResolveInfo body) =>
        (TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetTownCount() ?? 0) > ConquerCommand.TownLimit - 1 ? FailedText + "\n\n" + ConstString.TOWN_EXCEED_LIMIT : null;

    protected override void NotArrived(ResolveInfo body) => PopupManager.ShowErrorPopup(FailedText, () => Start(body));

    protected override BigInteger? ArrivalOf(ResolveInfo body) => body.index;

    protected override Task<Sent> Send(ResolveInfo body) =>
        Transact(ContractType.TamberMissionsTwo, new Missions2.SettleFunction { MovementId = body.index, Name = TownName });

    /// <summary>The army unloads what it carries (a thieve's plunder, a bribe's gold), so the empire's stock is read again.</summary>
    protected override void Answer(ResolveInfo body, BattleData? battle)
    {
        SendNotification(SettleCommand.Callback, new MovementMissionCallBackData { resolveInfo = body });
        SendNotification(SyncMyCityResourcesCommand.Name);
        Movements?.Remove(body.index);
    }
}
