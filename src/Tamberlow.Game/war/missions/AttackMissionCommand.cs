using Nethereum.RPC.Eth.DTOs;

namespace Tamberlow;

/// <summary>
/// A mission that fights with an arrived attack and answers with the battle that its own transaction recorded; the
/// attack's movement then leaves the cache. Its texts, mark and answer are named after the mission, as in "Raze mission
/// finished!" and "RAZE_CALLBACK". It takes the steps of every military order (<see cref="MissionSteps"/>).
/// </summary>
public abstract class AttackMissionCommand(string mission, string answer) : OrderCommand<ResolveInfo>
{
    readonly string upper = mission.ToUpperInvariant();

    BattleData? battle;

    /// <summary>The battle that the read-back found; none before it or when it could not be read.</summary>
    protected BattleData? Battle => battle;

    protected override TipType Tips => TipType.AttackTips;
    protected override string WaitingText(ResolveInfo _) => $"Preparing for {mission} mission...";
    protected override string? Mark => "BARRACKS_ATTACK_RESOLVE_" + upper;
    /// <summary>The mission's end: on the result card after the replay; a card of its own only when no battle could be read.</summary>
    protected override string? SuccessText(ResolveInfo _) => Battle == null ? FinishedText : null;

    string FinishedText => $"{mission} mission finished!";
    protected override string NetworkFailureText(ResolveInfo _) => $"{mission} mission fails.\nPlease check your network connection.";

    /// <summary>A reason to refuse the order before any popup or mark (a town limit); its popup only closes.</summary>
    protected virtual string? Refusal(ResolveInfo body) => null;

    protected override bool Accepts(ResolveInfo body) => MissionSteps.Accepts(Refusal(body));

    /// <summary>The attack must have arrived; if it has not, the waiting popup just closes.</summary>
    protected override async Task<string?> Precondition(ResolveInfo body) =>
        await MissionSteps.Arrived(body.index) ? null : Quietly;

    protected override async Task<string?> ReadBack(ResolveInfo body, TransactionReceipt? receipt)
    {
        battle = await MissionSteps.ReadBattle(GetType().Name, receipt, r => ReadResult(body, r));
        return null;
    }

    /// <summary>The battle the attack fought, read from its own receipt.</summary>
    protected virtual async Task<BattleData?> ReadResult(ResolveInfo body, TransactionReceipt receipt)
    {
        var found = await MissionBattle.FromReceipt(receipt);
        found.movementID = body.index;
        return found;
    }

    protected override void Answer(ResolveInfo body)
    {
        SendNotification(answer, new AttackMissionCallBackData { battleData = battle, resolveInfo = body, scholarTrinket = ScholarTrinket, finishedText = FinishedText });
        AfterAnswer(body, battle);
        MissionSteps.Movements?.Remove(body.index);
    }

    /// <summary>The trinket type that the mission's Scholars found; 0 for none.</summary>
    protected int ScholarTrinket { get; set; }

    protected virtual void AfterAnswer(ResolveInfo body, BattleData? battle) { }
}
