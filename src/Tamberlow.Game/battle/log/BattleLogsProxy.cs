using System.Numerics;
using Microsoft.Data.Sqlite;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// The player's battle log: records by battle time, mirrored row by row in the player database so the history is
/// there at start-up before the first sync has read the chain. Every change goes to the map first, then the table.
/// </summary>
public class BattleLogsProxy : Proxy
{
    public new const string NAME = "BattleLogsProxy";

    readonly Dictionary<BigInteger, BattleData> battleLogs;

    /// <summary>With a map, that map is the log; without one, the stored log is read (and its table made when missing).</summary>
    public BattleLogsProxy(string name = NAME, Dictionary<BigInteger, BattleData>? logs = null) : base(name)
    {
        if (logs != null)
        {
            battleLogs = logs;
            return;
        }
        battleLogs = [];
        try
        {
            _ = PlayerDatabaseManager.Connection;
            if (PlayerDatabaseManager.IsTableExists(nameof(BattleData)))
                foreach (var row in PlayerDatabaseManager.GetTable<BattleData>()) battleLogs[row.Time] = row;
            else
                PlayerDatabaseManager.CreateTable<BattleData>();
        }
        catch (SqliteException e)
        {
            battleLogs.Clear();
            Log.Error(e.Message);
            Log.Error($"{typeof(BattleData).FullName} Table does not exist.");
        }
        finally
        {
            PlayerDatabaseManager.CloseConnect();
        }
    }

    public IReadOnlyDictionary<BigInteger, BattleData> BattleLogs => battleLogs;

    public bool ContainBattleTime(BigInteger time) => battleLogs.ContainsKey(time);

    /// <summary>Adds or replaces the battle of the record's time; true only when the time was new.</summary>
    public bool Add(BattleData battle)
    {
        if (ContainBattleTime(battle.Time))
        {
            battleLogs[battle.Time] = battle;
            PlayerDatabaseManager.Update(battle);
            return false;
        }
        battleLogs[battle.Time] = battle;
        PlayerDatabaseManager.InsertOrReplace(battle);
        return true;
    }

    /// <summary>Empties the log and its table (a new wallet).</summary>
    public void ClearAll()
    {
        battleLogs.Clear();
        try
        {
            PlayerDatabaseManager.DropTable<BattleData>();
            PlayerDatabaseManager.CreateTable<BattleData>();
        }
        finally
        {
            PlayerDatabaseManager.CloseConnect();
        }
    }
}
