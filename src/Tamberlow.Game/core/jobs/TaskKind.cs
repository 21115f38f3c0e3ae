namespace Tamberlow;

/// <summary>The kinds of long background job, one slot each in <see cref="TaskManager"/>.</summary>
public enum TaskKind
{
    CheckBarrackLogs,
    CheckEnemyArrived,
    CheckPastBattleLog,
    CheckPastThieveLog,
    CheckBattleLogs,
    CheckTradeLogs,
    CheckNFTTradeLogs,
    CheckTrinketTradeLogs,
    CheckCitiesTownData,
}
