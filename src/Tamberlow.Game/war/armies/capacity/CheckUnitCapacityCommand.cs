using System.Numerics;
using Tamberlow.Engine.Core;
using TB.Contracts.TamberUnitCapacity.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Reads the empire's unit capacity into <see cref="MyCitiesDataProxy.UnitCapacity"/> and has the HUD redraw it. A failed
/// read is read again up to <see cref="Attempts"/> times, <see cref="RetryPause"/> apart; the old figure stays meanwhile.
/// </summary>
public sealed class CheckUnitCapacityCommand : SimpleCommand
{
    public const string CheckUnitCapacityCallback = "CHECK_UNIT_CAPACITY_CALLBACK";
    public const string Name = FirstSyncNames.CheckUnitCapacity;
    public const string HudRedraw = "SYNC_OUTSIDE_UI_UNITS_CAPACITY";
    public const int Attempts = 10;

    public static TimeSpan RetryPause { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>The capacity of an empire, or none when the read fails; the realm by default.</summary>
    public static Func<BigInteger, Task<BigInteger?>> Read { get; set; } = ReadFromChain;

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is BigInteger empireId) Running = CheckUnitBaseCapacity(empireId);
    }

    static async Task CheckUnitBaseCapacity(BigInteger empireId)
    {
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            if (await Read(empireId) is { } capacity)
            {
                if (TB_Facade.GetProxy<MyCitiesDataProxy>() is { } cities) cities.UnitCapacity = capacity;
                TB_Facade.SendNtf(CheckUnitCapacityCommand.CheckUnitCapacityCallback, capacity);
                TB_Facade.SendNtf(HudRedraw);
                return;
            }
            if (attempt < Attempts) await Task.Delay(RetryPause);
        }
        Log.Error($"The unit capacity of empire {empireId} could not be read after {Attempts} attempts.");
    }

    static async Task<BigInteger?> ReadFromChain(BigInteger empireId)
    {
        var (ok, output) = await TBWeb3.QueryDeserializingToObject<GetUnitCapacityOfEmpireFunction, GetUnitCapacityOfEmpireOutputDTO>(
            WalletManager.Web3, ContractType.TamberUnitCapacity, new() { EmpireId = empireId });
        return ok && output != null ? output.ReturnValue1 : null;
    }
}
