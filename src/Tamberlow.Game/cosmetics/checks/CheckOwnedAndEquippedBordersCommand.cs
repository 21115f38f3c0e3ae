/*
 * Refreshes the gallery's borders and copies the equipped one to the capital's row of the city
 * table. The base class runs Check, which stores the owned map before it looks up the one worn
 * token, so a border read a moment ago can be found.
 */
using Tamberlow.Engine.Core;

namespace Tamberlow;

public sealed class CheckOwnedAndEquippedBordersCommand : OwnedAndEquippedCheck
{
    public const string Name = "CHECK_OWNED_AND_EQUIPPED_BORDER";

    protected override string Mark => "CheckOwnedAndEquippedBorders";
    protected override string Callback => FirstSyncNames.BorderAnswer;

    protected override async Task Check()
    {
        var gallery = Gallery;
        var (ok, owned) = await NFTUtility.GetBordersOfOwner(WalletManager.ActiveWallet);
        if (ok && owned != null)
        {
            gallery.SetOwnedBorder(Owned([CosmeticDefaults.Border()], b => b.TokenID, owned.TokenIds, (i, id) => new BorderTypeData
            {
                TokenID = id,
                InnerLayer = (Colors)owned.InnerColours[i],
                Outlayer = (Colors)owned.OuterColours[i],
                BorderType = (BorderType)owned.BorderTypes[i],
            }));
        }

        var (okWorn, worn) = await NFTUtility.GetEquippedBorderOfOwner(MyCitiesDataProxy.CapitalCityID);
        if (okWorn && worn != null)
        {
            if (gallery.GetOwnedBorderData().TryGetValue(Id(worn.TokenId), out var border)) gallery.SetEquippedBorderData(border);
            else Log.Warning("EquippedBorder is missing!");
        }
        // Runs even when the worn read failed or its token was not found; the city row then gets
        // whatever border the gallery already reports as equipped.
        TB_Facade.GetProxy<CityDataTableProxy>()?.SetBorderData(MyCitiesDataProxy.CapitalCityID, gallery.GetEquippedBorderDatas(false));
    }
}
