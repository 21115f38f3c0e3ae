using System.Numerics;
using TB.Contracts.TamberResourceCapacity.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Reads the empire's storage limits and hands them to the warehouse screen and the market. A failed read shows an
/// error with try-again, so the start-up that waits for the answer never waits without end.
/// </summary>
public sealed class CheckWarehouseCapacityCommand : SimpleCommand
{
    public const string Name = "CHECK_WAREHOUSE_CAPACITY";
    public const string FailedText = "Reading the storage limits from the chain failed.\nPlease check your connection and try again.";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is BigInteger empireId) Running = Check(empireId);
    }

    internal static async Task Check(BigInteger empireId)
    {
        var limits = await GameServices.Current.WarehouseCapacityRead(empireId);
        if (limits == null || limits.Count < CityData.ResourceCount)
        {
            PopupManager.ShowErrorPopup(FailedText, () => _ = Check(empireId));
            return;
        }
        TB_Facade.GetProxy<MarketDataProxy>()?.SetWarehouseCapacity([.. limits]);
        TB_Facade.SendNtf(Name + "_CALLBACK", new WarehouseCapacityData
        {
            Food = limits[(int)ResourcesType.Food],
            Wood = limits[(int)ResourcesType.Wood],
            Stone = limits[(int)ResourcesType.Stone],
            Metal = limits[(int)ResourcesType.Metal],
            Inspiration = limits[(int)ResourcesType.Inspiration],
            Gold = limits[(int)ResourcesType.Gold],
        });
    }

    internal static async Task<List<BigInteger>?> ReadFromChain(BigInteger empireId) =>
        (await TBWeb3.QueryDeserializingToObject<GetAllResourceCapacitiesFunction, GetAllResourceCapacitiesOutputDTO>(
            WalletManager.Web3, ContractType.TamberResourceCapacity, new GetAllResourceCapacitiesFunction { EmpireId = empireId })).Output?.ReturnValue1;
}
