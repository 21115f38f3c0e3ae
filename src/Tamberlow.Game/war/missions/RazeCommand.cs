using Nethereum.Contracts;
using Nethereum.RPC.Eth.DTOs;
using Missions = TB.Contracts.TamberMissions.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>Burns an enemy town with an arrived army that carries a Siege unit; the razed town's upgrade data goes with it.</summary>
public sealed class RazeCommand() : AttackMissionCommand("Raze", Callback)
{
    public const string Name = "RAZE";
    public const string Callback = Name + "_CALLBACK";

    /// <summary>The battle, and with it the work of the burn, can differ between the estimate and the block: a fixed limit.</summary>
    public const long GasLimit = 6_000_000;

    public static Missions.RazeFunction Call(ResolveInfo body) => new() { MovementId = body.index, Gas = GasLimit };

    protected override Task<Sent> Send(ResolveInfo body) =>
        Transact(ContractType.TamberMissions, Call(body));

    protected override async Task<BattleData?> ReadResult(ResolveInfo body, TransactionReceipt receipt)
    {
        var battle = await base.ReadResult(body, receipt);
        // The ruin is known from this block on, before the next pass of the world reads the burn: the army's way home
        // is named after it.
        var towns = TB_Facade.GetProxy<TownDataProxy>();
        foreach (var burn in receipt.DecodeAllEvents<Towns.BurnEventDTO>()) towns?.AddRazedTown(burn.Event);
        return battle;
    }

    protected override void AfterAnswer(ResolveInfo body, BattleData? battle)
    {
        if (battle is { Victory: true } && !battle.DefenderTownID.IsZero)
            TB_Facade.GetProxy<CityUpgradeSimpleProxy>()?.RemovedRazedTownData(battle.DefenderTownID);
    }
}
