/*
 * Sends the harvest transaction for the capital, then refreshes the forge state and reports
 * through one notification, whose flag is true only when the order went through and the refresh
 * succeeded.
 */
namespace Tamberlow;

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
        // A failed refresh is not returned as text; the field carries it to Answer, which sends it
        // as the callback's flag.
        read = await ForgeRead.Refresh("FORGE_HARVEST");
        return null;
    }

    protected override void Answer(NoBody body) => SendNotification(ForgeNames.HarvestForgeMetalCallback, read);

    protected override void Refused(NoBody body) => _ = After();

    /// <summary>
    /// The refresh is awaited first, so listeners hear of the refusal after it ends; its result
    /// does not change the false.
    /// </summary>
    async Task After()
    {
        await ForgeRead.Refresh("FORGE_HARVEST");
        SendNotification(ForgeNames.HarvestForgeMetalCallback, false);
    }
}
