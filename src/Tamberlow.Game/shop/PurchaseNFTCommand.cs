using TB.Contracts.TamberIAP.ContractDefinition;

namespace Tamberlow;

/// <summary>Buys a cosmetic of the catalogue for gold; the owned cosmetics of its kind are read again.</summary>
public sealed class PurchaseNFTCommand : OrderCommand<PurchaseCosmeticData>
{
    public const string SuccessMessage = "Cosmetic purchased!", FailureMessage = "Cosmetic purchase failed!";

    protected override string? WaitingText(PurchaseCosmeticData body) => "Processing exchange...";

    protected override TipType Tips => TipType.ShopTips;

    protected override string? SuccessText(PurchaseCosmeticData body) => SuccessMessage;

    protected override string? FailureHeading(PurchaseCosmeticData body) => FailureMessage;

    /// <summary>A purchase is never sent again by a retry: the player buys again from the shop.</summary>
    protected override bool OffersTryAgain => false;

    /// <summary>A request without its record fails unsent.</summary>
    protected override Task<Sent> Send(PurchaseCosmeticData body) => ShopUtility.PurchaseCall(body) switch
    {
        PurchaseArchitectureFunction a => Transact(ContractType.TamberIAP, a),
        PurchaseClothingFunction c => Transact(ContractType.TamberIAP, c),
        PurchaseCrestFunction c => Transact(ContractType.TamberIAP, c),
        PurchaseBorderFunction b => Transact(ContractType.TamberIAP, b),
        _ => Task.FromResult(Sent.Refused("This cosmetic cannot be bought.")),
    };

    /// <summary>The read of the owned cosmetics of the bought kind.</summary>
    public static string CheckOf(int cosmeticType) => cosmeticType switch
    {
        0 => FirstSyncNames.CheckOwnedArchitecture,
        1 => FirstSyncNames.CheckOwnedClothing,
        2 => FirstSyncNames.CheckOwnedCrest,
        _ => FirstSyncNames.CheckOwnedBorder,
    };

    protected override void Answer(PurchaseCosmeticData body)
    {
        SendNotification(ShopNames.PurchaseNftAnswer, true);
        SendNotification(SyncMyCityResourcesCommand.Name);
        SendNotification(CheckOf(body.CosmeticType));
    }

    protected override void Failed(PurchaseCosmeticData body)
    {
        SendNotification(ShopNames.PurchaseNftAnswer, false);
        SendNotification(SyncMyCityResourcesCommand.Name);
    }
}
