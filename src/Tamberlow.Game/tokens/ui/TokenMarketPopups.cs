/*
 * Registers the token market's popup templates, which all use the one class MarketOfferPopup, and
 * adds a method to PopupManager for showing each. These methods go through the private Show, which
 * asks the set for a queued popup. Code that creates a popup from the host itself must call Ensure
 * first.
 */
namespace Tamberlow;

/// <summary>The token market's popups: their templates join the popup service on first use.</summary>
public static class TokenMarketPopups
{
    static readonly PopupSet set = new(MarketOfferPopup.PurchaseTemplate, host =>
    {
        // A new template needs an entry here as well as its own method below.
        foreach (var template in new[] { MarketOfferPopup.PurchaseTemplate, MarketOfferPopup.TrinketPurchaseTemplate, MarketOfferPopup.CancelTemplate, MarketOfferPopup.TrinketCancelTemplate, MarketOfferPopup.ScholarTemplate })
            PopupManager.Add<MarketOfferPopup>(host, template);
    });

    public static void Ensure() => set.Ensure();

    static MarketOfferPopup Show(string template) => set.Show<MarketOfferPopup>(template, queued: true);

    extension(PopupManager)
    {
        public static MarketOfferPopup ShowMarketNFTConfirmPurchase() => Show(MarketOfferPopup.PurchaseTemplate);

        public static MarketOfferPopup ShowMarketTrinketConfirmPurchase() => Show(MarketOfferPopup.TrinketPurchaseTemplate);

        public static MarketOfferPopup ShowMarketNFTCancelOffer() => Show(MarketOfferPopup.CancelTemplate);

        public static MarketOfferPopup ShowMarketTrinketCancelOffer() => Show(MarketOfferPopup.TrinketCancelTemplate);

        public static MarketOfferPopup ShowScholarTrinketPopup() => Show(MarketOfferPopup.ScholarTemplate);
    }
}
