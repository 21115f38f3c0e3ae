/*
 * Places a recruit order through the overrides of a mission command, which keep no state of their
 * own and pass the order along as their argument. Capture copies the order, and Send either
 * refuses it or hands it to the minter contract. Answer then requests fresh city resources and
 * barrack logs and reports the ordered unit types to analytics.
 */
using System.Globalization;
using Nethereum.RPC.Eth.DTOs;
using Tamberlow.Engine.Core;
using Minter = TB.Contracts.TamberUnitMinter.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Orders a batch of units for one settlement. The empire's unit capacity is checked on chain first: an order over it
/// is refused with its text and nothing is sent.
/// </summary>
public sealed class RecruitCommandV2 : MissionCommand<Minter.StartMintingFunction>
{
    public const string Name = "MINT_UNIT_V2";

    protected override string WaitingText(Minter.StartMintingFunction _) => "Preparing for recruitment...";
    protected override TipType Tips => TipType.RecruitTips;
    protected override string? Mark => "BARRACKS_RECRUIT";
    protected override string? SuccessText(Minter.StartMintingFunction _) => "Recruitment has begun!";
    protected override string NetworkFailureText(Minter.StartMintingFunction _) => NetworkText;

    /// <summary>
    /// The copy owns its unit list, so later edits to the caller's counts leave this order
    /// unchanged. Only these three fields carry over; anything else set on the body is dropped.
    /// </summary>
    protected override Minter.StartMintingFunction Capture(Minter.StartMintingFunction body) =>
        new() { EmpireId = body.EmpireId, TownId = body.TownId, Units = [.. body.Units] };

    protected override async Task<Sent> Send(Minter.StartMintingFunction body)
    {
        if (await HelperUtility.IsOverCapacity(body.EmpireId, body.Units)) return (false, HelperUtility.UnitCapacityReachedText, null);
        Log.Line(string.Format(CultureInfo.InvariantCulture, "StartMintingFunction EmpireId:{0},TownId:{1},Units:{2}", body.EmpireId, body.TownId, string.Join(",", body.Units)));
        return await Transact(ContractType.TamberUnitMinter, body);
    }

    protected override void Answer(Minter.StartMintingFunction body, BattleData? battle)
    {
        SendNotification(SyncMyCityResourcesCommand.Name);
        SendNotification(FirstSyncNames.CheckBarrackLogs);
        // The list position is the unit type, and the event carries no amount: counts of 0, 5, 0,
        // 2 report types 1 and 3 once each.
        for (int i = 0; i < body.Units.Count; i++)
            if (body.Units[i] > 0) AnalyticsManager.Custom("BARRACKS_RECRUIT_BY_UNIT", "unit_type", i);
    }
}
