namespace Tamberlow;

/// <summary>
/// Which side of an accepted offer is the player's. Give and get are always named from the seller's side, so a buyer
/// receives the give side and a seller the get side. The player is the seller when the seller's empire is the player's:
/// two capitals may bear one name.
/// </summary>
public static class MarketSides
{
    public static bool PlayerSells(ActiveOfferData offer) => offer.SellerEmpireId == MyCitiesDataProxy.CapitalCityID;

    public static int[] Received(ActiveOfferData offer) => PlayerSells(offer) ? offer.GetResources : offer.GiveResources;

    public static int[] Paid(ActiveOfferData offer) => PlayerSells(offer) ? offer.GiveResources : offer.GetResources;

    /// <summary>The other party's name.</summary>
    public static string? Partner(ActiveOfferData offer) => PlayerSells(offer) ? offer.BuyerName : offer.SellerName;
}
