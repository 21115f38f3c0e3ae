using System.Numerics;
using Missions = TB.Contracts.TamberMissions.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The battle log's figure for the benchmark: how many more reads a quiet pass makes with 200 past battles than with
/// none, on counted reads; the log's block cursor keeps it at 0.
/// </summary>
public static class WarBench
{
    public static IReadOnlyList<(string Name, double Value)> Run()
    {
        // The records go to a player database of the bench's own, never the player's.
        string previousDb = PlayerDatabaseManager.DBPath;
        string folder = Directory.CreateTempSubdirectory("tamberlow-bench-").FullName;
        PlayerDatabaseManager.DBPath = Path.Combine(folder, PlayerDatabaseManager.FileName);
        try
        {
            PlayerDatabaseManager.CreateTable<BattleData>();
            int none = QuietPassReads(0), many = QuietPassReads(200);
            return [("sync.calls.growth", many - none)];
        }
        finally
        {
            PlayerDatabaseManager.CloseConnect();
            PlayerDatabaseManager.DBPath = previousDb;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The reads of the second of two passes over a history of that many battles, with nothing new between them.</summary>
    static int QuietPassReads(int battles)
    {
        var previous = (GameServices.Current, MyCitiesDataProxy.WorldID, MyCitiesDataProxy.CapitalCityID);
        var facade = TB_Facade.GetInstance() ?? throw new InvalidOperationException("The application facade is not available.");
        var gameLog = TB_Facade.GetProxy<BattleLogsProxy>();
        facade.RegisterProxy(new BattleLogsProxy(logs: []));
        var reads = new CountedReads(battles);
        GameServices.Current = GameServices.Current with { BattleLogReads = reads };
        (MyCitiesDataProxy.WorldID, MyCitiesDataProxy.CapitalCityID) = (1, 7);
        try
        {
            CheckBattleLogsCommand.Reset();
            Pass();
            reads.Count = 0;
            Pass();
            return reads.Count;
        }
        finally
        {
            (GameServices.Current, MyCitiesDataProxy.WorldID, MyCitiesDataProxy.CapitalCityID) = previous;
            CheckBattleLogsCommand.Reset();
            if (gameLog != null) facade.RegisterProxy(gameLog);
            else facade.RemoveProxy(BattleLogsProxy.NAME);
        }
    }

    static void Pass()
    {
        new CheckBattleLogsCommand().Execute(new Notification(CheckBattleLogsCommand.Name));
        TaskManager.Current(TaskKind.CheckBattleLogs)?.GetAwaiter().GetResult();
    }

    /// <summary>A history of battles of empire 7 that every read answers from memory, counting the reads.</summary>
    sealed class CountedReads(int battles) : IBattleLogReads
    {
        public int Count;

        public Task<BigInteger> NewestBlock()
        {
            Count++;
            return Task.FromResult(new BigInteger(1000));
        }

        public Task<List<Missions.MissionEventEventDTO>> Battles(int world, BigInteger fromBlock, BigInteger toBlock)
        {
            Count++;
            var packed = 2 + 10 * (7 + BigInteger.Pow(10, 12) * BigInteger.Pow(10, 12) * 9);
            return Task.FromResult(fromBlock > 0 ? [] : Enumerable.Range(1, battles).Select(t => new Missions.MissionEventEventDTO
            {
                WorldId = world,
                Data = [packed, t, t],
                BattleUnitsInfo = [.. Enumerable.Repeat(BigInteger.One, 44)],
            }).ToList());
        }

        public Task<string?> BurnedName(BigInteger town)
        {
            Count++;
            return Task.FromResult<string?>(null);
        }

        public Task<string> SettlementName(BigInteger empire, BigInteger town)
        {
            Count++;
            return Task.FromResult("Settlement");
        }
    }
}
