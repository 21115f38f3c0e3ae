using Nethereum.RPC.Eth.DTOs;
using Missions = TB.Contracts.TamberMissions.ContractDefinition;

namespace Tamberlow;

/// <summary>Burns an enemy town with an arrived army that carries a Siege unit; the razed town's upgrade data goes with it.</summary>
public sealed class RazeCommand() : AttackMissionCommand("Raze")
{
    public const string Name = "RAZE";

    /// <summary>The battle, and with it the work of the burn, can differ between the estimate and the block: a fixed limit.</summary>
    public const long GasLimit = 6_000_000;

    public static Missions.RazeFunction Call(ResolveInfo body) => new() { MovementId = body.index, Gas = GasLimit };

    protected override Task<(bool Success, string? Error, TransactionReceipt? Receipt)> Send(ResolveInfo body) =>
        Transact(ContractType.TamberMissions, Call(body));

    protected override void AfterAnswer(ResolveInfo body, BattleData? battle)
    {
        if (battle is { Victory: true } && !battle.DefenderTownID.IsZero)
            TB_Facade.GetProxy<CityUpgradeSimpleProxy>()?.RemovedRazedTownData(battle.DefenderTownID);
    }
}
