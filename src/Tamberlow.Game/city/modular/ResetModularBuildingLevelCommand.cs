using Nethereum.RPC.Eth.DTOs;
using Ownership = TB.Contracts.TamberBuildingsOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>Sets a settlement's modular building back to level 0 on chain; nothing happens when the settlement has none.</summary>
public sealed class ResetModularBuildingLevelCommand : SimpleCommand
{
    public const string Name = "RESET_MODULAR_BUILDING_LEVEL";
    public const long GasLimit = 150_000;

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is RebuildData request) Running = Reset(request);
    }

    static async Task Reset(RebuildData request)
    {
        AnalyticsManager.MarkStartTime("MODULAR_BUILDING_RESET_LEVEL");
        bool has;
        try
        {
            (has, _) = await BuildingInfoReads.Modular(request.EmpireID, request.TownID);
        }
        catch (BuildingInfoReads.ReadFailedException e)
        {
            PopupManager.ShowErrorPopup(e.Message, () => _ = Reset(request));
            return;
        }
        if (!has) return;
        var (ok, error) = await ChainSend.Run(() => Send(request));
        if (!ok)
        {
            PopupManager.ShowErrorPopup(error, () => _ = Reset(request));
            return;
        }
        TB_Facade.SendNtf(Name + "_CALLBACK", true);
        TB_Facade.SendNtf("SYNC_MY_CITY_RESOURCES");
        AnalyticsManager.MarkEndTime("MODULAR_BUILDING_RESET_LEVEL", report: true);
    }

    static Task<(bool Success, string? Error, TransactionReceipt? Receipt)> Send(RebuildData request) =>
        TBWeb3.TransactionWaitReceipts(WalletManager.Web3, ContractType.TamberBuildingsOwnership, new Ownership.SetBuildingLevelReceiverFunction
        {
            EmpireId = request.EmpireID,
            TownId = request.TownID,
            BuildingId = (int)request.Type,
            Level = 0,
            Gas = GasLimit,
        });
}
