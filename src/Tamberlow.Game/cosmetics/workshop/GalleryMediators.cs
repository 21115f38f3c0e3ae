using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The course of a gallery page: it reads the player's pieces of its kind when it opens, draws one row a piece with the
/// one in use marked (leaving out those the player has on offer at the token market, which can't be equipped), previews the row chosen (and the piece worn again when none is), equips the one chosen and draws
/// again on the equip's and the check's answers, which end the preview.
/// </summary>
public abstract class CosmeticGalleryMediator : Mediator
{
    readonly CosmeticGalleryView view;

    protected CosmeticGalleryMediator(string name, CosmeticGalleryView view) : base(name, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            Opened();
            Redraw();
            SendNotification(CheckName);
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "WorkshopGallery");
        });
        view.EquipChosen += Equip;
        view.RowChosen += (id, on) =>
        {
            // A row switched off as another comes on reports first: the preview ends on the new choice.
            if (on) Preview(id);
            else if (view.Chosen == null) Unpreview();
        };
        view.AddHideListener(Unpreview);
    }

    /// <summary>Shows the piece of a row as it would look worn.</summary>
    protected abstract void Preview(int id);

    /// <summary>Shows what is worn again.</summary>
    protected abstract void Unpreview();

    protected static WorkshopGalleryProxy? Gallery => TB_Facade.GetProxy<WorkshopGalleryProxy>();

    /// <summary>The owned-and-equipped check of the kind.</summary>
    protected abstract string CheckName { get; }

    protected abstract string CheckAnswer { get; }

    protected abstract string EquipAnswer { get; }

    /// <summary>The rows: id, name and picture of each piece, in order.</summary>
    protected abstract IEnumerable<(int Id, string Name, Widget? Picture)> Pieces();

    /// <summary>The token ids of the kind among the player's own offers.</summary>
    protected abstract IEnumerable<int> Offered(NFTsData offers);

    /// <summary>The id of the piece in use among the rows.</summary>
    protected abstract int Equipped();

    protected abstract void Equip(int id);

    /// <summary>The page opens.</summary>
    protected virtual void Opened() { }

    protected virtual void Answered(INotification notification) { }

    protected void Redraw()
    {
        var offered = TB_Facade.GetProxy<NFTMarketDataProxy>() is { } market ? Offered(market.EmpireOfferData).ToHashSet() : [];
        view.Show(Pieces().Where(p => !offered.Contains(p.Id)), Equipped());
        Unpreview();
    }

    public override IList<string> ListNotificationInterests() => [CheckAnswer, EquipAnswer];

    /// <summary>
    /// An equip's answer is always taken in; the rows are drawn again only while the page shows, so that a hidden page
    /// never ends a preview that another screen holds (the border craft screen's, on its owned check's answer).
    /// </summary>
    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == EquipAnswer) Answered(notification);
        if (view.IsShow() && !view.IsHiding()) Redraw();
    }
}

/// <summary>The border page: the free border and every held one; the planet redraws on the equip's answer.</summary>
public sealed class BorderGalleryMediator(BorderGalleryView view) : CosmeticGalleryMediator(NAME, view)
{
    public new const string NAME = nameof(BorderGalleryMediator);

    protected override string CheckName => CheckOwnedAndEquippedBordersCommand.Name;
    protected override string CheckAnswer => FirstSyncNames.BorderAnswer;
    protected override string EquipAnswer => EquipNames.EquipBorderCallback;

    protected override IEnumerable<(int Id, string Name, Widget? Picture)> Pieces()
    {
        var owned = Gallery?.GetOwnedBorderData() ?? [];
        IEnumerable<BorderTypeData> rows = owned.Count > 0 ? owned.Values.OrderBy(b => b.TokenID) : [CosmeticDefaults.Border()];
        return rows.Select(b => (Math.Max(b.TokenID, 0), b.Name, (Widget?)BorderGalleryView.Picture(b)));
    }

    protected override IEnumerable<int> Offered(NFTsData offers) => offers.BorderDatas.Keys;

    protected override int Equipped() => Math.Max(Gallery?.GetEquippedBorderData() ?? 0, 0);

    protected override void Equip(int id) => SendNotification(EquipBorderCommand.Name, id);

    protected override void Preview(int id)
    {
        if (Gallery?.GetOwnedBorderData().GetValueOrDefault(id) is { } border) BorderPreviews.Show(border);
    }

    protected override void Unpreview() => BorderPreviews.End();

    protected override void Opened() => BorderPreviews.FrameCapital();
}

/// <summary>The crest page: the sapling and every held crest; the HUD and the name bars redraw on the equip's answer.</summary>
public sealed class CrestGalleryMediator(CrestGalleryView view) : CosmeticGalleryMediator(NAME, view)
{
    readonly CrestGalleryView view = view;

    public new const string NAME = nameof(CrestGalleryMediator);

    protected override string CheckName => CheckOwnedAndEquippedCrestsCommand.Name;
    protected override string CheckAnswer => FirstSyncNames.CrestAnswer;
    protected override string EquipAnswer => EquipNames.EquipCrestCallback;

    protected override IEnumerable<(int Id, string Name, Widget? Picture)> Pieces()
    {
        var owned = Gallery?.GetOwnedCrest() ?? [];
        IEnumerable<CrestTypeData> rows = owned.Count > 0 ? owned.Values.OrderBy(c => c.TokenID) : [CosmeticDefaults.Crest()];
        return rows.Select(c => (Math.Max(c.TokenID, 0), c.Name, (Widget?)CrestGalleryView.Picture(c)));
    }

    protected override IEnumerable<int> Offered(NFTsData offers) => offers.CrestDatas.Keys;

    protected override int Equipped() => Math.Max(Gallery?.GetEquippedCrest(false).TokenID ?? 0, 0);

    protected override void Equip(int id) => SendNotification(EquipCrestCommand.Name, id);

    protected override void Preview(int id)
    {
        if (Gallery?.GetOwnedCrest().GetValueOrDefault(id) is { } crest) view.ShowPreview(crest);
    }

    protected override void Unpreview() => view.ShowPreview(Gallery?.GetEquippedCrest(false) ?? CosmeticDefaults.Crest());
}

/// <summary>
/// A page of building or unit looks: a strip of the kinds (it starts in the middle at every opening), the look the
/// kind wears named and drawn in 3D, and the kind's held looks with its free one; an equip redraws the own settlements.
/// </summary>
public abstract class StyleGalleryMediator<TRecord>(string name, CosmeticGalleryView view) : CosmeticGalleryMediator(name, view)
    where TRecord : class
{
    readonly CosmeticGalleryView view = view;
    int at;

    /// <summary>What the empire wears, one record a kind of the strip.</summary>
    protected abstract IReadOnlyList<TRecord> Worn { get; }

    /// <summary>Every held record of the kind of a worn record, the free one included.</summary>
    protected abstract IEnumerable<TRecord> Held(TRecord worn);

    protected abstract int Id(TRecord record);

    protected abstract string KindName(TRecord record);

    /// <summary>The name under the strip: the thatched style for the free culture.</summary>
    protected abstract string LookName(TRecord record);

    /// <summary>The name of a held look in the grid: paint, culture and kind by their own names.</summary>
    protected abstract string RowName(TRecord record);

    protected abstract Mesh? Look(TRecord record);

    protected abstract void Equip(TRecord record);

    TRecord? Current => Worn.Count > 0 ? Worn[Math.Min(at, Worn.Count - 1)] : null;

    protected override void Opened()
    {
        at = Worn.Count / 2;
        view.StripStepped -= Step;
        view.StripStepped += Step;
    }

    void Step(int step)
    {
        at = Stepper.Step(at, step, Worn.Count);
        Redraw();
    }

    protected override IEnumerable<(int Id, string Name, Widget? Picture)> Pieces()
    {
        if (Current is not { } worn)
        {
            view.ShowStrip("", "", null);
            return [];
        }
        view.ShowStrip(KindName(worn), LookName(worn), Look(worn));
        return Held(worn).OrderBy(Id).Select(r => (Id(r), RowName(r), (Widget?)null));
    }

    protected override int Equipped() => Current is { } worn ? Id(worn) : 0;

    protected override void Equip(int id)
    {
        if (Current is { } worn && Held(worn).FirstOrDefault(r => Id(r) == id) is { } chosen) Equip(chosen);
    }

    protected override void Preview(int id)
    {
        if (Current is { } worn && Held(worn).FirstOrDefault(r => Id(r) == id) is { } chosen) view.ShowModel(Look(chosen));
    }

    protected override void Unpreview() => view.ShowModel(Current is { } worn ? Look(worn) : null);

    protected override void Answered(INotification notification) => SendNotification(RefreshBuildingModelCommand.NAME);
}

public sealed class ArchitectureGalleryMediator(ArchitectureGalleryView view) : StyleGalleryMediator<ArchitectureTypeData>(NAME, view)
{
    public new const string NAME = nameof(ArchitectureGalleryMediator);

    protected override string CheckName => CheckOwnedAndEquippedArchitectureCommand.Name;
    protected override string CheckAnswer => FirstSyncNames.ArchitectureAnswer;
    protected override string EquipAnswer => EquipArchitectureCommand.Callback;

    protected override IEnumerable<int> Offered(NFTsData offers) => offers.ArchitectureDatas.Keys;

    protected override IReadOnlyList<ArchitectureTypeData> Worn => Gallery?.GetEquipedArchitectureDatas() ?? [];

    protected override IEnumerable<ArchitectureTypeData> Held(ArchitectureTypeData worn) =>
        Gallery?.GetArchitectureDatabyBuildingType(worn.ArchitectureType) is { Count: > 0 } held ? held : [worn];

    protected override int Id(ArchitectureTypeData record) => record.TokenID;

    protected override string KindName(ArchitectureTypeData record) => Util.AddSpace(record.ArchitectureType.ToString());

    protected override string LookName(ArchitectureTypeData record) => ArchitectureModelDataManager.ShownName(record);

    protected override string RowName(ArchitectureTypeData record) => Named(record);

    /// <summary>A held building look's name in the grid, e.g. "Tan Standard CityHall".</summary>
    public static string Named(ArchitectureTypeData record) => $"{record.ArchitecturePaint} {record.CityType} {record.ArchitectureType}";

    protected override Mesh? Look(ArchitectureTypeData record) => StyleLooks.Building(record.ArchitectureType, record.CityType, record.ArchitecturePaint);

    protected override void Equip(ArchitectureTypeData record) => SendNotification(EquipArchitectureCommand.Name, record);

    protected override void Answered(INotification notification)
    {
        if (Gallery?.GetEquipedArchitectureDatas() is { Count: > 0 } equipped)
            DatabaseManager.CityDataTableProxy?.SetArchitecturedata(MyCitiesDataProxy.CapitalCityID, equipped);
        base.Answered(notification);
    }
}

public sealed class ClothingGalleryMediator(ClothingGalleryView view) : StyleGalleryMediator<ClothingTypeData>(NAME, view)
{
    public new const string NAME = nameof(ClothingGalleryMediator);

    protected override string CheckName => CheckOwnedAndEquippedClothingCommand.Name;
    protected override string CheckAnswer => FirstSyncNames.ClothingAnswer;
    protected override string EquipAnswer => EquipClothingCommand.Callback;

    protected override IEnumerable<int> Offered(NFTsData offers) => offers.ClothingDatas.Keys;

    protected override IReadOnlyList<ClothingTypeData> Worn => Gallery?.GetEquipedClothingDatas() ?? [];

    protected override IEnumerable<ClothingTypeData> Held(ClothingTypeData worn) =>
        Gallery?.GetClothingDatabyUnitType(worn.UnitType) is { Count: > 0 } held ? held : [worn];

    protected override int Id(ClothingTypeData record) => record.TokenID;

    protected override string KindName(ClothingTypeData record) => StyleLooks.UnitName(record.UnitType);

    protected override string LookName(ClothingTypeData record) => UnitModelDataManager.ShownName(record);

    protected override string RowName(ClothingTypeData record) => Named(record);

    /// <summary>A held unit look's name in the grid, e.g. "Yellow Viking Two Handed Infantry".</summary>
    public static string Named(ClothingTypeData record) => $"{record.ClothingPaint} {record.CityType} {Util.AddSpace(record.UnitType.ToString())}";

    protected override Mesh? Look(ClothingTypeData record) => StyleLooks.Unit(record.UnitType, record.CityType, record.ClothingPaint);

    protected override void Equip(ClothingTypeData record) => SendNotification(EquipClothingCommand.Name, record);
}

/// <summary>
/// The live preview of a border on the planet: the own settlements wear it until it ends, and the world's re-read keeps
/// it meanwhile; ending it puts the equipped border back.
/// </summary>
public static class BorderPreviews
{
    /// <summary>The camera flies to the capital with the border framing (the border page and the border craft screen).</summary>
    public static void FrameCapital() => CameraManager.Instance?.MoveToTargetForBorder(MyCitiesDataProxy.CapitalTileID);

    public static void Show(BorderTypeData border)
    {
        if (TB_Facade.GetProxy<WorkshopGalleryProxy>() is not { } gallery) return;
        gallery.BorderPreview = border;
        TB_Facade.SendNtf(CityNameBarGroupMediator.ChangeBorderType, border);
    }

    public static void End()
    {
        if (TB_Facade.GetProxy<WorkshopGalleryProxy>() is not { BorderPreview: not null } gallery) return;
        gallery.BorderPreview = null;
        TB_Facade.SendNtf(CityNameBarGroupMediator.HideBorderPreview);
    }
}
