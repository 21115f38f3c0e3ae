namespace Tamberlow;

/// <summary>The forge's and workshop's notifications.</summary>
public static class ForgeNames
{
    public const string SyncWorkshopData = "SYNC_WORKSHOP_DATA";
    public const string SyncWorkshopDataCallback = SyncWorkshopData + "_CALLBACK";
    public const string SyncForgeData = "SYNC_FORGE_DATA";
    public const string SyncForgeDataCallback = SyncForgeData + "_CALLBACK";
    public const string DoForge = "DO_FORGE";
    public const string DoForgeCallback = DoForge + "_CALLBACK";
    public const string HarvestForgeMetal = "HARVEST_FORGE_METAL";
    public const string HarvestForgeMetalCallback = HarvestForgeMetal + "_CALLBACK";
}

/// <summary>Reads the forge's ready jobs for the workshop panel; answers whether the read succeeded.</summary>
public sealed class SyncWorkshopDataCommand : SimpleCommand
{
    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    async Task Run()
    {
        AnalyticsManager.MarkStartTime("WORKSHOP_CHECK_INFO");
        bool read = false;
        try
        {
            var (ok, queue) = await WorkshopUtility.SyncWorkshopData(MyCitiesDataProxy.CapitalCityID);
            read = ok && queue != null;
            if (read && TB_Facade.GetProxy<WorkshopProxy>() is { } proxy)
            {
                proxy.SetWorkshopData(queue!);
                AnalyticsManager.MarkEndTime("WORKSHOP_CHECK_INFO", true);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Tamberlow.Engine.Core.Log.Error("The workshop read failed", e);
        }
        SendNotification(ForgeNames.SyncWorkshopDataCallback, read);
    }
}

/// <summary>Reads the forge state; a failed read keeps the earlier state and answers false.</summary>
public sealed class SyncForgeDataCommand : SimpleCommand
{
    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    async Task Run() => SendNotification(ForgeNames.SyncForgeDataCallback, await ForgeRead.Refresh("FORGE_CHECK_INFO"));
}

static class ForgeRead
{
    /// <summary>Reads the forge into the proxy; false, with the earlier state kept, when a read failed.</summary>
    public static async Task<bool> Refresh(string mark)
    {
        AnalyticsManager.MarkStartTime(mark);
        ForgeData? data;
        try
        {
            data = await WorkshopUtility.SyncForgeData(MyCitiesDataProxy.CapitalCityID);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Tamberlow.Engine.Core.Log.Error("The forge read failed", e);
            data = null;
        }
        if (data == null || TB_Facade.GetProxy<WorkshopProxy>() is not { } proxy) return false;
        proxy.SetForgeData(data);
        AnalyticsManager.MarkEndTime(mark, true);
        return true;
    }
}

/// <summary>
/// Queues smelting jobs; the forge charges their cost and sets their times. Success or not, the forge and the
/// resources are read again and the answer says whether the jobs went in and the read succeeded.
/// </summary>
public sealed class DoForgeCommand : CosmeticOrderCommand<int>
{
    protected override string FailureText => "Smelting failed!";

    protected override TipType Tips => TipType.SmeltTips;

    protected override string? WaitingText(int body) => "Beginning smelting...";

    protected override Task<Sent> Deliver(int body) => Transact(ContractType.TamberForge,
        new TB.Contracts.TamberForge.ContractDefinition.AddSmeltMetalFunction { EmpireId = MyCitiesDataProxy.CapitalCityID, Quantity = body });

    protected override async Task<string?> ReadBack(int body, Nethereum.RPC.Eth.DTOs.TransactionReceipt? receipt)
    {
        read = await ForgeRead.Refresh("FORGE_SMELT");
        return null;
    }

    bool read;

    protected override void Answer(int body)
    {
        SendNotification(SyncMyCityResourcesCommand.Name);
        SendNotification(ForgeNames.DoForgeCallback, read);
    }

    protected override void Refused(int body) => _ = After();

    async Task After()
    {
        await ForgeRead.Refresh("FORGE_SMELT");
        SendNotification(SyncMyCityResourcesCommand.Name);
        SendNotification(ForgeNames.DoForgeCallback, false);
    }
}

/// <summary>Collects the metal of the finished jobs; the forge screen reads the resources when its animation ends.</summary>
public sealed class HarvestForgeMetalCommand : CosmeticOrderCommand<NoBody>
{
    bool read;

    protected override string FailureText => "Failed to collect Metal!";

    protected override TipType Tips => TipType.SmeltTips;

    protected override string? WaitingText(NoBody body) => "Collecting smelted Metal...";

    protected override Task<Sent> Deliver(NoBody body) => Transact(ContractType.TamberForge,
        new TB.Contracts.TamberForge.ContractDefinition.HarvestMetalFunction { EmpireId = MyCitiesDataProxy.CapitalCityID });

    protected override async Task<string?> ReadBack(NoBody body, Nethereum.RPC.Eth.DTOs.TransactionReceipt? receipt)
    {
        read = await ForgeRead.Refresh("FORGE_HARVEST");
        return null;
    }

    protected override void Answer(NoBody body) => SendNotification(ForgeNames.HarvestForgeMetalCallback, read);

    protected override void Refused(NoBody body) => _ = After();

    async Task After()
    {
        await ForgeRead.Refresh("FORGE_HARVEST");
        SendNotification(ForgeNames.HarvestForgeMetalCallback, false);
    }
}
