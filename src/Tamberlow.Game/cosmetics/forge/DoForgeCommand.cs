namespace Tamberlow;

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
