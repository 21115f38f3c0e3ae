using Nethereum.RPC.Eth.DTOs;
using Missions = TB.Contracts.TamberMissions.ContractDefinition;

namespace Tamberlow;

/// <summary>Burns an enemy town with an arrived army that carries a Siege unit; the razed town's upgrade data goes with it.</summary>
public sealed class RazeCommand() : AttackMissionCommand("Raze")
{
    public const string Name = "RAZE";

    protected override Task<(bool Success, string? Error, TransactionReceipt? Receipt)> Send(ResolveInfo body) =>
        Transact(ContractType.TamberMissions, new Missions.RazeFunction { MovementId = body.index });

    protected override void AfterAnswer(ResolveInfo body, BattleData? battle)
    {
        if (battle is { Victory: true } && !battle.DefenderTownID.IsZero)
            TB_Facade.GetProxy<CityUpgradeSimpleProxy>()?.RemovedRazedTownData(battle.DefenderTownID);
    }
}
