using Nethereum.Contracts;
using Nethereum.RPC.Eth.DTOs;
using TB.Contracts.TamberIAP.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Buys a chest of a tier and opens it: the won trinket is the one that the chain's event of this very transaction
/// names, so the reveal never shows another chest's trinket.
/// </summary>
public sealed class OpenTrinketBoxCommand : OrderCommand<int>
{
    public const string FailureMessage = "Failed to open Chest! Try again.";

    int won;

    protected override string? WaitingText(int body) => "Processing exchange...";

    protected override TipType Tips => TipType.ChestTips;

    protected override string? SuccessText(int body) => null;

    protected override string? FailureHeading(int body) => FailureMessage;

    /// <summary>A purchase is never sent again by a retry: the player buys again from the shop.</summary>
    protected override bool OffersTryAgain => false;

    protected override Task<Sent> Send(int body) => ShopUtility.Send(ShopUtility.OpenTrinketBox(body));

    /// <summary>A mined opening whose receipt names no won trinket: the chest is not shown as opened, and the gold and trinkets are read again.</summary>
    public const string NoTrinketText = "The chest's trinket could not be read from the chain. Your gold and trinkets are read again.";

    protected override Task<string?> ReadBack(int body, TransactionReceipt? receipt)
    {
        var events = receipt?.DecodeAllEvents<TrinketBoxEventEventDTO>() ?? [];
        won = events.Count > 0 ? (int)events[^1].Event.GeneratedTrinket : 0;
        return Task.FromResult(won > 0 ? null : NoTrinketText);
    }

    protected override void Answer(int body)
    {
        AnalyticsManager.Custom("BUY_CHEST", "chest_id", body);
        SendNotification(ShopNames.OpenTrinketBoxAnswer, (true, won));
        SendNotification(SyncMyCityResourcesCommand.Name);
        SendNotification(ShopNames.CheckOwnedTrinkets);
    }

    protected override void Failed(int body)
    {
        SendNotification(ShopNames.OpenTrinketBoxAnswer, (false, 0));
        SendNotification(SyncMyCityResourcesCommand.Name);
        SendNotification(ShopNames.CheckOwnedTrinkets);
    }
}
