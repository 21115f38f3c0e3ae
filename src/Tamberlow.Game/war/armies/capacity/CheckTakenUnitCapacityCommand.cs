/*
 * Handles a notification carrying an empire id by reading the capacity its units take, storing it
 * in the cities proxy and asking the HUD to redraw. The read goes through GameServices.Current,
 * and ReadFromChain has the form of such a read, giving null on failure.
 */
using System.Numerics;
using TB.Contracts.TamberUnitOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>Reads the capacity the empire's units take into <see cref="MyCitiesDataProxy.UnitCapacityTaken"/>; a failed read changes nothing.</summary>
public sealed class CheckTakenUnitCapacityCommand : SimpleCommand
{
    public const string Name = "CHECK_UNIT_CAPCAITY_TAKEN";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is BigInteger empireId) Running = CheckTakenUnitBaseCapacity(empireId);
    }

    internal static async Task CheckTakenUnitBaseCapacity(BigInteger empireId)
    {
        // Only null counts as a failed read; a taken capacity of zero passes and is stored. There
        // is no second attempt here.
        if (await GameServices.Current.TakenUnitCapacityRead(empireId) is not { } taken) return;
        if (TB_Facade.GetProxy<MyCitiesDataProxy>() is { } cities) cities.UnitCapacityTaken = taken;
        TB_Facade.SendNtf(CheckUnitCapacityCommand.HudRedraw);
    }

    internal static async Task<BigInteger?> ReadFromChain(BigInteger empireId)
    {
        var (ok, output) = await TBWeb3.QueryDeserializingToObject<GetCurrentTakenCapacityOfEmpireFunction, GetCurrentTakenCapacityOfEmpireOutputDTO>(
            WalletManager.Web3, ContractType.TamberUnitOwnership, new() { EmpireId = empireId });
        return ok && output != null ? output.Capacity : null;
    }
}
