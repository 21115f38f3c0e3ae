using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Brings the battle log in step with the world's recorded battles. Each battle's own record says who fought, so
/// the player's battles and their side are found whoever holds the tiles now. The first pass after a start, a failure
/// or a change of world or wallet reads the whole history; later passes read only the blocks after the last one read,
/// so a quiet pass costs the same however long the history is. New battles are announced, and a battle the player
/// defended shows its result popup.
/// </summary>
public sealed class CheckBattleLogsCommand : SimpleCommand
{
    public const string NewBattleLog = "NEW_BATTLE_LOG";
    public const string IsCheckingBattleLogs = "IS_CHECKING_BATTLE_LOGS";
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "CHECK_BATTLE_LOGS";

    static bool isChecking;

    /// <summary>The last block read, for the world and empire it was read for; none reads everything.</summary>
    static (int World, int Empire, BigInteger Block)? cursor;

    /// <summary>Forgets what was read (tests, a new wallet).</summary>
    internal static void Reset() => (isChecking, cursor) = (false, null);

    public override void Execute(INotification notification)
    {
        SendNotification(CheckBattleLogsCommand.IsCheckingBattleLogs);
        if (isChecking) return;
        isChecking = true;
        TaskManager.Start(TaskKind.CheckBattleLogs, Pass);
    }

    static async Task Pass(CancellationToken token)
    {
        AnalyticsManager.MarkStartTime("BARRACKS_BATTLE_LOGS");
        try
        {
            int world = MyCitiesDataProxy.WorldID, empire = MyCitiesDataProxy.CapitalCityID;
            var logs = TB_Facade.GetProxy<BattleLogsProxy>() ?? throw new InvalidOperationException("The battle log is not registered.");
            var reads = GameServices.Current.BattleLogReads;
            BigInteger newest = await reads.NewestBlock();
            BigInteger from = cursor is { } c && c.World == world && c.Empire == empire ? c.Block + 1 : 0;
            cursor = null;
            if (from <= newest)
            {
                var events = await reads.Battles(world, from, newest);
                var names = new Dictionary<(BigInteger, BigInteger), string>();
                foreach (var e in events)
                {
                    if (token.IsCancellationRequested) return;
                    if (!MissionBattle.Involves(e, empire)) continue;
                    var battle = MissionBattle.Decode(e, empire);
                    await MissionBattle.Name(battle, MissionBattle.Unpack(e.Data[0]).Kind, reads.BurnedName, names, reads.SettlementName);
                    if (!logs.Add(battle)) continue;
                    // The card keeps its plunder block only for a settlement that was robbed.
                    if (!battle.IsAttacker) PopupManager.ShowResultPopup(battle);
                    TB_Facade.SendNtf(CheckBattleLogsCommand.NewBattleLog, battle);
                }
            }
            if (token.IsCancellationRequested) return;
            cursor = (world, empire, newest);
            AnalyticsManager.MarkEndTime("BARRACKS_BATTLE_LOGS", report: true);
        }
        catch (Exception e) when (!token.IsCancellationRequested)
        {
            Log.Error("The battle log could not be read", e);
        }
        finally
        {
            isChecking = false;
            // Also after a failure, so the log table leaves its waiting state.
            TB_Facade.SendNtf(CheckBattleLogsCommand.Callback);
        }
    }
}
