/*
 * Refreshes the gallery's building looks for the active wallet and the capital. The base class
 * runs Check, which stores the owned map first and then resolves the worn tokens against the
 * gallery's map, so the two reads must keep this order. When the owned read reports failure, the
 * worn read still goes ahead against the map the gallery already had.
 */
namespace Tamberlow;

public sealed class CheckOwnedAndEquippedArchitectureCommand : OwnedAndEquippedCheck
{
    public const string Name = "CHECK_OWNED_AND_EQUIPPED_ARCH";

    protected override string Mark => "CheckOwnedAndEquippedArchitecture";
    protected override string Callback => FirstSyncNames.ArchitectureAnswer;

    /// <summary>The kinds of the equipped list: the nine slots but Market and Temple.</summary>
    static readonly (int Slot, ArchitectureType Kind)[] Slots =
    [
        (0, ArchitectureType.CityHall), (1, ArchitectureType.Workshop), (2, ArchitectureType.Bank), (3, ArchitectureType.Warehouse),
        (4, ArchitectureType.Barracks), (7, ArchitectureType.Walls), (8, ArchitectureType.Houses),
    ];

    protected override async Task Check()
    {
        var gallery = Gallery;
        var (ok, owned) = await NFTUtility.GetArchitecturesOfOwner(WalletManager.ActiveWallet);
        if (ok && owned != null)
        {
            gallery.SetOwnedArchitecture(Owned(CosmeticDefaults.Architectures(), a => a.TokenID, owned.TokenIds, (i, id) => new ArchitectureTypeData
            {
                TokenID = id,
                CityType = (Culture)(int)owned.Cultures[i],
                ArchitecturePaint = (Colors)(int)owned.Colours[i],
                ArchitectureType = (ArchitectureType)(int)owned.BuildingIds[i],
            }));
        }

        var (okWorn, worn) = await NFTUtility.GetEquippedArchitecturesOfOwner(MyCitiesDataProxy.CapitalCityID);
        if (!okWorn || worn == null) return;
        // Slots 5 and 6 are skipped, so the list has seven entries and its index parts from the
        // slot number: index 5 holds Walls, read from slot 7.
        gallery.SetEquipedArchitecture(Worn(worn.TokenIds, Slots.Select(s => (s.Slot, (int)s.Kind)), gallery.OwnedArchitectureTypeDatas,
            kind => CosmeticDefaults.Architecture((ArchitectureType)kind)));
    }
}
