/*
 * Refreshes the gallery's crests and copies the equipped one to the capital's row of the city
 * table. The base class runs Check, which makes two independent reads, one for the owned map and
 * one for the worn crest, and then updates the city row.
 */
namespace Tamberlow;

public sealed class CheckOwnedAndEquippedCrestsCommand : OwnedAndEquippedCheck
{
    public const string Name = "CHECK_OWNED_AND_EQUIPPED_CREST";

    protected override string Mark => "CheckOwnedAndEquippedCrest";
    protected override string Callback => FirstSyncNames.CrestAnswer;

    protected override async Task Check()
    {
        var gallery = Gallery;
        var (ok, owned) = await NFTUtility.GetCrestsOfOwner(WalletManager.ActiveWallet);
        if (ok && owned != null)
        {
            gallery.SetOwnedCrest(Owned([CosmeticDefaults.Crest()], c => c.TokenID, owned.TokenIds, (i, id) => new CrestTypeData
            {
                TokenID = id,
                CrestShapeType = (CrestShapeType)owned.Backgrounds[i],
                CrestFigureType = (CrestPatternType)owned.Foregrounds[i],
                ShapePaint = (Colors)owned.BackgroundColours[i],
                FigurePaint = (Colors)owned.ForegroundColours[i],
            }));
        }

        var (okWorn, worn) = await NFTUtility.GetEquippedCrestOfOwner(MyCitiesDataProxy.CapitalCityID);
        if (okWorn && worn != null)
        {
            // Built from the worn reply itself, not looked up in the owned map, so it can be set
            // even when the owned read reported failure.
            gallery.SetEquippedCrestData(new CrestTypeData
            {
                TokenID = Id(worn.TokenId),
                CrestShapeType = (CrestShapeType)worn.Background,
                CrestFigureType = (CrestPatternType)worn.Foreground,
                ShapePaint = (Colors)worn.BackgroundColour,
                FigurePaint = (Colors)worn.ForegroundColour,
            });
        }
        // Outside the condition, so a failed worn read still passes on the crest the gallery
        // holds.
        TB_Facade.GetProxy<CityDataTableProxy>()?.SetCrestData(MyCitiesDataProxy.CapitalCityID, gallery.GetEquippedCrest(false));
    }
}
