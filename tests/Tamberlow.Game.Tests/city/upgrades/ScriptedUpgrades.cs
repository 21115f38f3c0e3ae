/*
 * Plays the blockchain for the upgrade tests from one dictionary, Upgrades, which the orders
 * change and the reads answer from. Orders arrive through Send, which picks the start, finish or
 * cancel method by the type of the call. A start adds an entry and a cancel removes one, while a
 * finish leaves the entry where it is. The settable members make a chosen order or read fail, and
 * Sends and LevelsAskedOf keep what was asked for the assertions.
 */
using System.Numerics;
using Nethereum.RPC.Eth.DTOs;
using TB.Contracts.TamberBuildingsUpgrader.ContractDefinition;

namespace Tamberlow.Game.Tests;

/// <summary>An upgrader in memory: starts append upgrades with ids from 1, and any call can be made to fail.</summary>
sealed class ScriptedUpgrades : IUpgradeChain, IOrderSender
{
    public Dictionary<BigInteger, GetUpgradeDataByIdOutputDTO> Upgrades { get; } = [];
    /// <summary>
    /// Each order is noted before its outcome is decided, so refused orders are listed too.
    /// </summary>
    public List<string> Sends { get; } = [];
    /// <summary>
    /// A finish of an id in this set answers false with the failed-status text instead of throwing,
    /// until the test takes the id out.
    /// </summary>
    public HashSet<BigInteger> RefuseFinish { get; } = [];
    /// <summary>
    /// When not null, a start throws with this text before anything is stored, so the chain holds
    /// no upgrade from it.
    /// </summary>
    public string? RefuseStart { get; set; }
    /// <summary>
    /// Makes the upgrade list, the town list and the finished check answer null. Orders still go
    /// through, so a test can let a start succeed and only its read-back fail.
    /// </summary>
    public bool ListFails { get; set; }
    public int Level { get; set; } = 1;
    /// <summary>When set, the level read of that upgrade's building raises instead of answering.</summary>
    public BuildingType? LevelRaisesFor { get; set; }
    /// <summary>When set, every start is mined at once but answers only when the gate opens.</summary>
    public Task? Gate { get; set; }

    /// <summary>The upgrade orders' transactions, each to the upgrader.</summary>
    public async Task<Sent> Send<TFunction>(ContractType role, TFunction call) where TFunction : Nethereum.Contracts.FunctionMessage, new()
    {
        Assert.Equal(ContractType.TamberBuildingsUpgrader, role);
        return call switch
        {
            StartUpgradeFunction start => await StartUpgrade(start.EmpireId, start.TownId, (BuildingType)(int)start.BuildingId),
            FinishUpgradeFunction finish => await FinishUpgrade(finish.UpgradeId),
            CancelUpgradeFunction cancel => await CancelUpgrade(cancel.UpgradeId),
            _ => throw new InvalidOperationException($"The upgrader has no {typeof(TFunction).Name}."),
        };
    }

    async Task<(bool Success, string? Error, TransactionReceipt? Receipt)> StartUpgrade(BigInteger empireId, BigInteger townId, BuildingType type)
    {
        Sends.Add($"start {townId} {type}");
        if (RefuseStart != null) throw new ContractRefusedException(RefuseStart, new InvalidOperationException());
        // The index is worked out before the insert: the first start gets id 1, and with two
        // entries stored the next gets 3.
        Upgrades[Upgrades.Count + 1] = new GetUpgradeDataByIdOutputDTO
        {
            EmpireId = empireId,
            TownId = townId,
            BuildingId = (int)type,
            UpgradeBeginTime = 1000,
            UpgradeEndTime = 1060,
        };
        // The wait comes after the entry is stored, so several held starts are all visible to
        // reads once the gate opens.
        if (Gate != null) await Gate;
        return await Mined();
    }

    Task<(bool Success, string? Error, TransactionReceipt? Receipt)> FinishUpgrade(BigInteger upgradeId)
    {
        Sends.Add($"finish {upgradeId}");
        return RefuseFinish.Contains(upgradeId) ? Task.FromResult<(bool, string?, TransactionReceipt?)>((false, TBWeb3.FailedStatusText, null)) : Mined();
    }

    Task<(bool Success, string? Error, TransactionReceipt? Receipt)> CancelUpgrade(BigInteger upgradeId)
    {
        Sends.Add($"cancel {upgradeId}");
        Upgrades.Remove(upgradeId);
        return Mined();
    }

    public Task<List<BigInteger>?> UpgradesOfEmpire(BigInteger empireId) =>
        Task.FromResult(ListFails ? null : (List<BigInteger>?)[.. Upgrades.Keys.Order()]);

    public Task<GetUpgradeDataByIdOutputDTO?> GetUpgradeDataById(BigInteger upgradeId) => Task.FromResult(Upgrades.GetValueOrDefault(upgradeId));

    /// <summary>
    /// The exception leaves the call itself, before there is a task to await.
    /// </summary>
    public Task<BigInteger?> GetLevelOfBuilding(BigInteger empireId, BigInteger townId, BuildingType type) =>
        type == LevelRaisesFor ? throw new InvalidOperationException("The node sent an answer that does not decode.") : Task.FromResult<BigInteger?>(Level);

    /// <summary>The upgrades whose time is up; the others are still running.</summary>
    public HashSet<BigInteger> Finished { get; } = [];
    public List<BigInteger> Towns { get; } = [];
    public List<BigInteger> AllLevels { get; set; } = [];
    public List<BigInteger> LevelsAskedOf { get; } = [];

    /// <summary>
    /// Null means the read failed, while false means the upgrade is still running.
    /// </summary>
    public Task<bool?> IsUpgradeFinished(BigInteger upgradeId) =>
        Task.FromResult<bool?>(ListFails ? null : Finished.Contains(upgradeId));

    public Task<List<BigInteger>?> TownsOfEmpire(BigInteger empireId) => Task.FromResult(ListFails ? null : (List<BigInteger>?)[.. Towns]);

    public Task<List<BigInteger>?> LevelOfAllBuildingsInSettlement(BigInteger empireId, BigInteger townId)
    {
        LevelsAskedOf.Add(townId);
        return Task.FromResult<List<BigInteger>?>([.. AllLevels]);
    }

    static Task<(bool, string?, TransactionReceipt?)> Mined() => Task.FromResult<(bool, string?, TransactionReceipt?)>((true, null, new TransactionReceipt()));
}
