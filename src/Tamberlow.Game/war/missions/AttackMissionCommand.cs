using Nethereum.RPC.Eth.DTOs;

namespace Tamberlow;

/// <summary>
/// A mission that fights with an arrived attack and answers with the battle that its own transaction recorded. Its texts,
/// mark and answer are named after the mission, as in "Raze mission finished!" and "RAZE_CALLBACK".
/// </summary>
public abstract class AttackMissionCommand(string mission, string answer) : MovementOrderCommand
{
    readonly string upper = mission.ToUpperInvariant();

    protected override string WaitingText(ResolveInfo _) => $"Preparing for {mission} mission...";
    protected override string? Mark => "BARRACKS_ATTACK_RESOLVE_" + upper;
    /// <summary>The mission's end: on the result card after the replay; a card of its own only when no battle could be read.</summary>
    protected override string? SuccessText(ResolveInfo _) => Battle == null ? FinishedText : null;

    string FinishedText => $"{mission} mission finished!";
    protected override string NetworkFailureText(ResolveInfo _) => $"{mission} mission fails.\nPlease check your network connection.";

    protected override bool HasResult => true;

    protected override async Task<BattleData?> ReadResult(ResolveInfo body, TransactionReceipt receipt)
    {
        var battle = await MissionBattle.FromReceipt(receipt);
        battle.movementID = body.index;
        return battle;
    }

    protected override void Reply(ResolveInfo body, BattleData? battle)
    {
        SendNotification(AnswerName, new AttackMissionCallBackData { battleData = battle, resolveInfo = body, scholarTrinket = ScholarTrinket, finishedText = FinishedText });
        AfterAnswer(body, battle);
    }

    protected string AnswerName => answer;

    /// <summary>The trinket type that the mission's Scholars found; 0 for none.</summary>
    protected int ScholarTrinket { get; set; }

    protected virtual void AfterAnswer(ResolveInfo body, BattleData? battle) { }
}
