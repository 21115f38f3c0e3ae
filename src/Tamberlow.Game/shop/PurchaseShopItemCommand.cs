namespace Tamberlow;

/// <summary>Buys one trinket for gold; the trinket is the empire's at once and the inventory is read again.</summary>
public sealed class PurchaseShopItemCommand : OrderCommand<int>
{
    public const string SuccessMessage = "Trinket purchased!", FailureMessage = "Trinket purchase failed!";

    protected override string? WaitingText(int body) => "Processing exchange...";

    protected override TipType Tips => TipType.ChestTips;

    protected override string? SuccessText(int body) => SuccessMessage;

    protected override string? FailureHeading(int body) => FailureMessage;

    /// <summary>A purchase is never sent again by a retry: the player buys again from the shop.</summary>
    protected override bool OffersTryAgain => false;

    protected override Task<Sent> Send(int body) => Transact(ContractType.TamberIAP, ShopUtility.PurchaseItem(body));

    protected override void Answer(int body)
    {
        AnalyticsManager.Custom("BUY_TRINKET", "trinket_id", body);
        SendNotification(ShopNames.PurchaseShopItemAnswer, true);
        SendNotification(SyncMyCityResourcesCommand.Name);
        SendNotification(ShopNames.CheckOwnedTrinkets);
    }

    protected override void Failed(int body)
    {
        SendNotification(ShopNames.PurchaseShopItemAnswer, false);
        SendNotification(SyncMyCityResourcesCommand.Name);
    }
}
