/*
 * Refreshes the gallery's unit looks for the active wallet and the capital. The base class runs
 * Check, which replaces the owned map first, because the worn tokens are then turned into records
 * through that map.
 */
namespace Tamberlow;

public sealed class CheckOwnedAndEquippedClothingCommand : OwnedAndEquippedCheck
{
    public const string Name = "CHECK_OWNED_AND_EQUIPPED_CLOTH";

    protected override string Mark => "CheckOwnedAndEquippedClothing";
    protected override string Callback => FirstSyncNames.ClothingAnswer;

    protected override async Task Check()
    {
        var gallery = Gallery;
        var (ok, owned) = await NFTUtility.GetClothingsOfOwner(WalletManager.ActiveWallet);
        if (ok && owned != null)
        {
            gallery.SetOwnedClothing(Owned(CosmeticDefaults.Clothing(), c => c.TokenID, owned.TokenIds, (i, id) => new ClothingTypeData
            {
                TokenID = id,
                CityType = (Culture)(int)owned.Cultures[i],
                ClothingPaint = (Colors)(int)owned.Colours[i],
                UnitType = (UnitType)(int)owned.UnitIds[i],
            }));
        }

        var (okWorn, worn) = await NFTUtility.GetEquippedClothingsOfOwner(MyCitiesDataProxy.CapitalCityID);
        if (!okWorn || worn == null) return;
        // A unit type's number serves as both slot and kind: unit 3 reads token 3 of the list and,
        // without an owned record, takes the default with id -3.
        gallery.SetEquipedClothing(Worn(worn.TokenIds, Enum.GetValues<UnitType>().Select(u => ((int)u, (int)u)), gallery.OwnedClothingTypeDatas,
            kind => new ClothingTypeData((UnitType)kind) { TokenID = -kind }));
    }
}
