using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Plays the battle record in the notification's body as a replay; a body that is not a record is logged and ignored, and
/// so is a request while a replay runs, which keeps the running replay's record.
/// </summary>
public sealed class PlayBattleReplayCommand : SimpleCommand
{
    public const string NAME = BattleNotes.PlayReplay;

    public override void Execute(INotification notification)
    {
        if (notification.Body is not BattleData record)
        {
            Log.Error($"{NAME} needs a battle record.");
            return;
        }
        if (BattleManager.isInBattle) return;
        BattleManager.SetData(record);
        BattleManager.EnterBattleScene();
    }
}
