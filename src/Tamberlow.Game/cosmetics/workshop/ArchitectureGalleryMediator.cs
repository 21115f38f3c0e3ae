/*
 * Tells the shared style gallery how to read architecture records: which are worn, which are held
 * for the same building type, and how they are named and drawn. Choosing a style sends the equip
 * notification with the whole record. When an answer comes back, the worn styles are also copied
 * to the capital's city data.
 */
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>Fills the architecture gallery with the styles held and worn, and equips the chosen one.</summary>
public sealed class ArchitectureGalleryMediator(ArchitectureGalleryView view) : StyleGalleryMediator<ArchitectureTypeData>(NAME, view)
{
    public new const string NAME = nameof(ArchitectureGalleryMediator);

    protected override string CheckName => FirstSyncNames.CheckOwnedArchitecture;
    protected override string CheckAnswer => FirstSyncNames.ArchitectureAnswer;
    protected override string EquipAnswer => EquipNames.EquipArchitectureCallback;

    protected override IEnumerable<int> Offered(NFTsData offers) => offers.ArchitectureDatas.Keys;

    protected override IReadOnlyList<ArchitectureTypeData> Worn => Gallery?.GetEquipedArchitectureDatas() ?? [];

    /// <summary>
    /// The choices for one worn style are the held ones of its building type. With none held, or no
    /// gallery, the worn record stands alone, so the list is never empty.
    /// </summary>
    protected override IEnumerable<ArchitectureTypeData> Held(ArchitectureTypeData worn) =>
        Gallery?.GetArchitectureDatabyBuildingType(worn.ArchitectureType) is { Count: > 0 } held ? held : [worn];

    protected override int Id(ArchitectureTypeData record) => record.TokenID;

    protected override string KindName(ArchitectureTypeData record) => Util.AddSpace(record.ArchitectureType.ToString());

    protected override string LookName(ArchitectureTypeData record) => ArchitectureModelDataManager.ShownName(record);

    protected override string RowName(ArchitectureTypeData record) => Named(record);

    /// <summary>A held building look's name in the grid, e.g. "Tan Standard CityHall".</summary>
    public static string Named(ArchitectureTypeData record) => $"{record.ArchitecturePaint} {record.CityType} {record.ArchitectureType}";

    protected override Mesh? Look(ArchitectureTypeData record) => StyleLooks.Building(record.ArchitectureType, record.CityType, record.ArchitecturePaint);

    protected override void Equip(ArchitectureTypeData record) => SendNotification(EquipNames.EquipArchitecture, record);

    protected override void Answered(INotification notification)
    {
        // Runs before the base handling, so the capital's record is already up to date when that
        // starts. An empty or missing list writes nothing and leaves the record as it was.
        if (Gallery?.GetEquipedArchitectureDatas() is { Count: > 0 } equipped)
            DatabaseManager.CityDataTableProxy?.SetArchitecturedata(MyCitiesDataProxy.CapitalCityID, equipped);
        base.Answered(notification);
    }
}
