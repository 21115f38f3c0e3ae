/*
 * Tells the shared style gallery how to read clothing records: which are worn, which are held for
 * the same unit type, and how they are named and drawn. The base class drives the page and calls
 * these overrides. Choosing a look sends the equip notification, whose answer arrives under
 * EquipAnswer.
 */
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>Fills the clothing gallery with the clothing held and worn, and equips the chosen one.</summary>
public sealed class ClothingGalleryMediator(ClothingGalleryView view) : StyleGalleryMediator<ClothingTypeData>(NAME, view)
{
    public new const string NAME = nameof(ClothingGalleryMediator);

    protected override string CheckName => FirstSyncNames.CheckOwnedClothing;
    protected override string CheckAnswer => FirstSyncNames.ClothingAnswer;
    protected override string EquipAnswer => EquipNames.EquipClothingCallback;

    protected override IEnumerable<int> Offered(NFTsData offers) => offers.ClothingDatas.Keys;

    protected override IReadOnlyList<ClothingTypeData> Worn => Gallery?.GetEquipedClothingDatas() ?? [];

    /// <summary>
    /// Offers the held looks of the worn record's unit type, or the worn record alone when there
    /// are none, so a unit always has at least one choice.
    /// </summary>
    protected override IEnumerable<ClothingTypeData> Held(ClothingTypeData worn) =>
        Gallery?.GetClothingDatabyUnitType(worn.UnitType) is { Count: > 0 } held ? held : [worn];

    protected override int Id(ClothingTypeData record) => record.TokenID;

    protected override string KindName(ClothingTypeData record) => StyleLooks.UnitName(record.UnitType);

    protected override string LookName(ClothingTypeData record) => UnitModelDataManager.ShownName(record);

    protected override string RowName(ClothingTypeData record) => Named(record);

    /// <summary>A held unit look's name in the grid, e.g. "Yellow Viking Two Handed Infantry".</summary>
    public static string Named(ClothingTypeData record) => $"{record.ClothingPaint} {record.CityType} {Util.AddSpace(record.UnitType.ToString())}";

    protected override Mesh? Look(ClothingTypeData record) => StyleLooks.Unit(record.UnitType, record.CityType, record.ClothingPaint);

    protected override void Equip(ClothingTypeData record) => SendNotification(EquipNames.EquipClothing, record);
}
