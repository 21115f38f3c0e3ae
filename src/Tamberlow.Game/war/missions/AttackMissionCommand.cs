using Nethereum.RPC.Eth.DTOs;

namespace Tamberlow;

/// <summary>A mission that fights with an arrived attack and answers with the battle that its own transaction recorded.</summary>
public abstract class AttackMissionCommand : MovementOrderCommand
{
    protected override bool HasResult => true;

    protected override async Task<BattleData?> ReadResult(ResolveInfo body, TransactionReceipt receipt)
    {
        var battle = await MissionBattle.FromReceipt(receipt);
        battle.movementID = body.index;
        return battle;
    }

    protected override void Reply(ResolveInfo body, BattleData? battle)
    {
        SendNotification(AnswerName, new AttackMissionCallBackData { battleData = battle, resolveInfo = body });
        AfterAnswer(body, battle);
    }

    protected abstract string AnswerName { get; }

    protected virtual void AfterAnswer(ResolveInfo body, BattleData? battle) { }
}
