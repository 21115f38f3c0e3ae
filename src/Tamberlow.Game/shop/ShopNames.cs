/*
 * Ties the shop's senders and listeners together by shared strings: a popup sends a request name
 * through TB_Facade, and its result comes back under the matching answer name. An answer built
 * here is its request plus "_CALLBACK", so renaming a request renames its answer too. The names
 * borrowed from FirstSyncNames keep one value in both classes.
 */
namespace Tamberlow;

/// <summary>The shop's notifications.</summary>
public static class ShopNames
{
    public const string CheckTrinketCatalogue = "CHECK_TRINKET_CATALOGUE";
    public const string CheckTrinketCatalogueAnswer = CheckTrinketCatalogue + "_CALLBACK";
    public const string GetTrinketRarity = FirstSyncNames.GetTrinketRarity;
    /// <summary>
    /// Taken whole from FirstSyncNames instead of adding the suffix here, so it follows any change
    /// there.
    /// </summary>
    public const string GetTrinketRarityAnswer = FirstSyncNames.TrinketRarityAnswer;
    public const string PurchaseShopItem = "PURCHASE_SHOP_ITEM";
    public const string PurchaseShopItemAnswer = PurchaseShopItem + "_CALLBACK";
    public const string OpenTrinketBox = "OPEN_TRINKETBOX";
    public const string OpenTrinketBoxAnswer = OpenTrinketBox + "_CALLBACK";
    public const string PurchaseNft = "PURCHASE_NFT";
    public const string PurchaseNftAnswer = PurchaseNft + "_CALLBACK";
    public const string CheckNftCatalogue = "CHECK_NFT_CATALOGUE";
    public const string CheckNftCatalogueAnswer = CheckNftCatalogue + "_CALLBACK";
    public const string CheckOwnedTrinkets = FirstSyncNames.CheckOwnedTrinkets;
    public const string CheckOwnedArchitecture = FirstSyncNames.CheckOwnedArchitecture;
    public const string CheckOwnedClothing = FirstSyncNames.CheckOwnedClothing;
    public const string CheckOwnedCrest = FirstSyncNames.CheckOwnedCrest;
    public const string CheckOwnedBorder = FirstSyncNames.CheckOwnedBorder;
    /// <summary>
    /// A text and not a notification name, unlike the other constants.
    /// </summary>
    public const string LoadingErrorText = "Shop info loading error";
}
