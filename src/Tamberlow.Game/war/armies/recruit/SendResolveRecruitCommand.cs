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
            {
                // The collected units stand in the capital now; its record counts them before the next sync reads
                // them, so what asks after the capital's settlers (the guided step of a finished settler) sees them.
                if (TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetCapitalData() is { } capital)
                {
                    int[] held = [.. capital.GetUnits()];
                    for (int u = 0; u < held.Length && u < queue.units.Length; u++) held[u] += (int)queue.units[u];
                    capital.SetUnitsData(held);
                }
                TutorialManager.TriggerEvent(TriggerType.BarrackFinishRecruit, "10");
            }
            queues.ClearAllRecruitQueued();
        }
        SendNotification(SendResolveRecruitCommand.Callback, body.index);
        SendNotification(FirstSyncNames.CheckBarrackLogs);
        SendNotification(FirstSyncNames.CheckUnitCapacityTaken, new BigInteger(MyCitiesDataProxy.CapitalCityID));
    }
}
