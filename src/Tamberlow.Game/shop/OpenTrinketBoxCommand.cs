using Nethereum.Contracts;
using Nethereum.RPC.Eth.DTOs;
using TB.Contracts.TamberIAP.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Buys a chest of a tier and opens it: the won trinket is the one that the chain's event of this very transaction
/// names, so the reveal never shows another chest's trinket. A mined opening is an opened chest: when its receipt does
/// not name the trinket, the event is looked up in the transaction's block, and when that fails too the player reads
/// that the chest opened and finds the trinket in the inventory; the gold is taken, so nothing offers to pay again.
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

    protected override Task<Sent> Send(int body) => Transact(ContractType.TamberIAP, ShopUtility.OpenTrinketBox(body));

    /// <summary>What a mined opening whose trinket could be read neither from its receipt nor from its block says.</summary>
    public const string OpenedUnseenText = "Your chest opened! Its trinket is in your inventory.";

    protected override async Task<string?> ReadBack(int body, TransactionReceipt? receipt)
    {
        won = Won(receipt?.DecodeAllEvents<TrinketBoxEventEventDTO>() ?? [], receipt?.TransactionHash);
        if (won == 0 && receipt?.BlockNumber is { } block) won = await FromBlock(block.Value, receipt.TransactionHash);
        return null;
    }

    /// <summary>The trinket that the last opening event of this transaction names; 0 for none.</summary>
    static int Won(List<EventLog<TrinketBoxEventEventDTO>> events, string? transaction)
    {
        var mine = events.Where(e => transaction == null || e.Log?.TransactionHash == null || string.Equals(e.Log.TransactionHash, transaction, StringComparison.OrdinalIgnoreCase)).ToList();
        return mine.Count > 0 ? (int)mine[^1].Event.GeneratedTrinket : 0;
    }

    /// <summary>The empire's opening events in the transaction's own block, one read that does not grow with the realm's age; 0 when the read fails.</summary>
    static async Task<int> FromBlock(System.Numerics.BigInteger block, string? transaction)
    {
        try
        {
            var at = new BlockParameter(new Nethereum.Hex.HexTypes.HexBigInteger(block));
            var reader = TBWeb3.GetEventHandler<TrinketBoxEventEventDTO>(GameServices.Current.Wallet.Web3, ContractType.TamberIAP);
            var logs = await reader.GetAllChangesAsync(reader.CreateFilterInput<System.Numerics.BigInteger>(MyCitiesDataProxy.CapitalCityID, at, at));
            return Won(logs, transaction);
        }
        catch (Exception e)
        {
            Tamberlow.Engine.Core.Log.Error("The opened chest's trinket could not be read from its block", e);
            return 0;
        }
    }

    protected override void Answer(int body)
    {
        AnalyticsManager.Custom("BUY_CHEST", "chest_id", body);
        if (won == 0) PopupManager.ShowSuccessPopup("", OpenedUnseenText);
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
