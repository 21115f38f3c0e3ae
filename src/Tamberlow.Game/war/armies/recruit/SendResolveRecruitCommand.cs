using System.Globalization;
using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;
using Minter = TB.Contracts.TamberUnitMinter.ContractDefinition;

namespace Tamberlow;

/// <summary>Collects a finished recruit queue: its units join their settlement, and the queues and taken capacity are read again.</summary>
public sealed class SendResolveRecruitCommand : MissionCommand<ResolveInfo>
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "RESOLVE_RECRUIT";
    public const string DoneText = "Recruitment completed! ";

    protected override string WaitingText(ResolveInfo _) => "Wrapping up recruitment...";
    protected override TipType Tips => TipType.RecruitTips;
    protected override string? Mark => "BARRACKS_RECRUIT_RESOLVE";
    protected override string SuccessTitle => DoneText;
    protected override string? SuccessText(ResolveInfo _) => DoneText;
    protected override string NetworkFailureText(ResolveInfo _) => "Resolve recruit fails.\nPlease check your network connection.";

    protected override Task<Sent> Send(ResolveInfo body)
    {
        Log.Line("================= " + body.index.ToString(CultureInfo.InvariantCulture));
        return Transact(ContractType.TamberUnitMinter, new Minter.FinishMintingFunction { EmpireId = MyCitiesDataProxy.CapitalCityID, QueueIndex = body.index });
    }

    protected override void Answer(ResolveInfo body, BattleData? battle)
    {
        var queues = TB_Facade.GetProxy<BarracksRecruitQueuedUnitsProxy>();
        if (queues != null)
        {
            if (queues.recruitQueuedUnitsDic.TryGetValue(body.index, out var queue) && queue.units.Length > (int)UnitType.Settler && queue.units[(int)UnitType.Settler] > 0)
                TutorialManager.TriggerEvent(TriggerType.BarrackFinishRecruit, "10");
            queues.ClearAllRecruitQueued();
        }
        SendNotification(SendResolveRecruitCommand.Callback, body.index);
        SendNotification(FirstSyncNames.CheckBarrackLogs);
        SendNotification(FirstSyncNames.CheckUnitCapacityTaken, new BigInteger(MyCitiesDataProxy.CapitalCityID));
    }
}
