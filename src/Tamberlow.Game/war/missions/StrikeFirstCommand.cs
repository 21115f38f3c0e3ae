using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using Missions = TB.Contracts.TamberMissions.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The besieged settlement sallies against an enemy army that has arrived before it, with the units the strike form
/// chose. The result popup comes first, then "Strike First finished!" queued behind it, then the answer, and the
/// strike form is left through Back.
/// </summary>
public sealed class StrikeFirstCommand : MissionCommand<StrikeFirstMissionData>
{
    public const string Name = "STRIKE_FIRST";

    protected override string WaitingText(StrikeFirstMissionData _) => "Preparing to Strike First...";
    public const string FinishedText = "Strike First finished!";

    /// <summary>The note comes from <see cref="Answer"/>, behind the battle's result.</summary>
    protected override string? SuccessText(StrikeFirstMissionData _) => null;
    protected override string NetworkFailureText(StrikeFirstMissionData _) => "Strike mission fails.\nPlease check your network connection.";
    protected override bool HasResult => true;

    protected override BigInteger? ArrivalOf(StrikeFirstMissionData body) => body.resolveInfo.index;

    /// <summary>The battle can differ between the estimate and the block, so the sally carries a fixed gas limit.</summary>
    public const long GasLimit = 5_000_000;

    public static Missions.SallyFunction Call(StrikeFirstMissionData body) => new()
    {
        // Always the player's own empire, whatever the body says.
        EmpireId = MyCitiesDataProxy.CapitalCityID,
        TownId = body.missionData.TownId,
        StrikingUnits = [.. body.missionData.Units.Select(u => new BigInteger(u))],
        InterceptMovementId = body.resolveInfo.index,
        Gas = GasLimit,
    };

    protected override Task<Sent> Send(StrikeFirstMissionData body) =>
        Transact(ContractType.TamberMissions, Call(body));

    protected override Task<BattleData?> ReadResult(StrikeFirstMissionData body, TransactionReceipt receipt) => MissionBattle.FromReceipt(receipt)!;

    protected override void Answer(StrikeFirstMissionData body, BattleData? battle)
    {
        // The army leaves the cache first: the barracks home that Back shows is built from it.
        Movements?.Remove(body.resolveInfo.index);
        if (battle != null) PopupManager.ShowResultPopup(battle);
        PopupManager.ShowSuccessPopup("", FinishedText, null, addToPopupQueue: true);
        SendNotification("STRIKE_FIRST_CALLBACK", new DefendMissionCallBackData { resolveInfo = body.resolveInfo });
        UIEvent.Back();
    }
}
