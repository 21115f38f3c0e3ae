/*
 * Handles a notification carrying an empire id by reading the empire's unit capacity through
 * GameServices.Current, trying again after a null answer. On success it stores the figure in the
 * cities proxy, then sends a callback with the figure and a HUD redraw; when the attempts run out
 * it only logs an error. CheckTakenUnitCapacityCommand sends the same redraw notification.
 */
using System.Numerics;
using Tamberlow.Engine.Core;
using TB.Contracts.TamberUnitCapacity.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Reads the empire's unit capacity into <see cref="MyCitiesDataProxy.UnitCapacity"/> and has the HUD redraw it. A failed
/// read is read again up to <see cref="Attempts"/> times, <see cref="GameServices.Current.UnitCapacityRetryPause"/> apart; the old figure stays meanwhile.
/// </summary>
public sealed class CheckUnitCapacityCommand : SimpleCommand
{
    public const string Name = "CHECK_UNIT_CAPACITY";
    public const string HudRedraw = "SYNC_OUTSIDE_UI_UNITS_CAPACITY";
    public const int Attempts = 10;

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is BigInteger empireId) Running = CheckUnitBaseCapacity(empireId);
    }

    internal static async Task CheckUnitBaseCapacity(BigInteger empireId)
    {
        // Only a null answer leads to another attempt; an exception from the read leaves the loop
        // and faults the task.
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            if (await GameServices.Current.UnitCapacityRead(empireId) is { } capacity)
            {
                // The figure is stored before the notifications go out, so a listener that reads
                // the proxy finds the new value.
                if (TB_Facade.GetProxy<MyCitiesDataProxy>() is { } cities) cities.UnitCapacity = capacity;
                TB_Facade.SendNtf(Name + "_CALLBACK", capacity);
                TB_Facade.SendNtf(HudRedraw);
                return;
            }
            // No pause follows the last attempt: 10 failed reads wait 9 times before the error is
            // logged.
            if (attempt < Attempts) await Task.Delay(GameServices.Current.UnitCapacityRetryPause);
        }
        Log.Error($"The unit capacity of empire {empireId} could not be read after {Attempts} attempts.");
    }

    internal static async Task<BigInteger?> ReadFromChain(BigInteger empireId)
    {
        var (ok, output) = await TBWeb3.QueryDeserializingToObject<GetUnitCapacityOfEmpireFunction, GetUnitCapacityOfEmpireOutputDTO>(
            WalletManager.Web3, ContractType.TamberUnitCapacity, new() { EmpireId = empireId });
        return ok && output != null ? output.ReturnValue1 : null;
    }
}
