using System.Numerics;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// Keeps the map's name bars and borders in step with the settlement table. The world sync sends its names, crests and
/// borders on every pass, so each handler changes only the bars and rings whose look really differs.
/// </summary>
public sealed class CityNameBarGroupMediator() : Mediator(NAME)
{
    public new const string NAME = "CityNameBarGroup";
    public const string RefreshCityName = "REFRESH_CITY_NAME";
    public const string ChangeCrestType = OutSideUIMediator.ChangeCrest;
    public const string ChangeBorderType = "CHANGE_BORDER_TYPE";
    public const string HideBorderPreview = "HIDE_BORDER_PREVIEW";
    public const string EquippedOfAllEmpires = CheckEquippedNFTsOfAllEmpiresCommand.Callback;
    public const string GenesisTrade = CheckGenesisCityDataCommand.TradeCallback;
    public const string ReflashDynamicTileType = "REFLASH_DYNAMIC_TILE_TYPE";

    public override IList<string> ListNotificationInterests() =>
        [RefreshCityName, ChangeCrestType, ChangeBorderType, HideBorderPreview, EquippedOfAllEmpires, GenesisTrade,
            ReflashDynamicTileType, EquipNames.EquipCrestCallback, EquipNames.EquipBorderCallback];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case RefreshCityName when notification.Body is CityData city:
                CityNameBarGroup.At(city.TileID)?.UpdateName(CityNameUtility.Clean(city.CityName));
                break;
            case ChangeCrestType when notification.Body is CrestTypeData crest:
                foreach (var bar in CityNameBarGroup.Bars)
                    if (bar.Mine) bar.UpdateCrest(CrestArt.For(crest));
                break;
            case ChangeBorderType when notification.Body is BorderTypeData border:
                ShowOwnBorder(border);
                break;
            case HideBorderPreview or EquipNames.EquipBorderCallback:
                // A preview ends or a border was equipped: the own settlements show the equipped border.
                ShowEquippedBorder();
                break;
            case EquipNames.EquipCrestCallback when notification.Body is int token:
                TakeEquippedCrest(token);
                break;
            case ReflashDynamicTileType when notification.Body is (int tile, TileDetailTypeDynamic):
                Redraw(tile);
                break;
            case EquippedOfAllEmpires:
                RedrawAllEmpires();
                break;
            case GenesisTrade when notification.Body is IEnumerable<int> tokens:
                MarkSold([.. tokens]);
                break;
        }
    }

    /// <summary>The workshop's equipped border becomes the empire's border in the table and on the map.</summary>
    static void ShowEquippedBorder()
    {
        var border = TB_Facade.GetProxy<WorkshopGalleryProxy>()?.GetEquippedBorderDatas(false)
            ?? DatabaseManager.CityDataTableProxy?.GetBorderData(MyCitiesDataProxy.CapitalCityID);
        if (border != null) DatabaseManager.CityDataTableProxy?.SetBorderData(MyCitiesDataProxy.CapitalCityID, border);
        ShowOwnBorder(border);
        TB_Facade.SendNtf(RefreshBuildingModelCommand.NAME);
    }

    /// <summary>The crest of the equipped token becomes the empire's crest in the table, and the own settlements redraw.</summary>
    static void TakeEquippedCrest(int token)
    {
        if (TB_Facade.GetProxy<WorkshopGalleryProxy>() is not { } gallery || !gallery.OwnedCrestTypeDatas.TryGetValue(token, out var crest)) return;
        DatabaseManager.CityDataTableProxy?.SetCrestData(MyCitiesDataProxy.CapitalCityID, crest);
        foreach (var bar in CityNameBarGroup.Bars)
            if (bar.Mine) bar.UpdateCrest(CrestArt.For(crest));
        TB_Facade.SendNtf(RefreshBuildingModelCommand.NAME);
    }

    /// <summary>A tile whose content changed is drawn again by the group that shows it.</summary>
    static void Redraw(int tile)
    {
        var rows = DatabaseManager.TileDynamicTypeDataTableProxy?.tileDetailTypeDynamicArray;
        if (rows != null && tile >= 0 && tile < rows.Length && rows[tile] is { } row) row.NeedUpdate = true;
    }

    static void ShowOwnBorder(BorderTypeData? border)
    {
        foreach (var ring in EarthBorderItem.Active)
            if (ring.Mine) ring.SetBorder(border);
        foreach (var bar in CityNameBarGroup.Bars)
            if (bar.Mine) bar.UpdatePaint(border?.Outlayer ?? Colors.BorderDefault);
    }

    /// <remarks>The own settlements keep a border previewed in the workshop until the preview ends.</remarks>
    static void RedrawAllEmpires()
    {
        if (DatabaseManager.CityDataTableProxy is not { } cities) return;
        var preview = TB_Facade.GetProxy<WorkshopGalleryProxy>()?.BorderPreview;
        BorderTypeData? BorderOf(bool mine, int empire) => mine && preview != null ? preview : cities.GetBorderData(empire);
        foreach (var bar in CityNameBarGroup.Bars)
        {
            if (bar.Kind is not (NameBarKind.Capital or NameBarKind.Town)) continue;
            bar.UpdateCrest(CrestArt.For(cities.GetCrestData(new BigInteger(bar.EmpireId))));
            bar.UpdatePaint(BorderOf(bar.Mine, bar.EmpireId)?.Outlayer ?? Colors.BorderDefault);
        }
        foreach (var ring in EarthBorderItem.Active) ring.SetBorder(BorderOf(ring.Mine, ring.EmpireId));
    }

    static void MarkSold(HashSet<int> tokens)
    {
        if (DatabaseManager.InitCityDataProxy is not { } genesis) return;
        foreach (var city in genesis.initCityDataArray)
        {
            bool sold = tokens.Contains(city.URL);
            genesis.SetGenesisCitySold(city.TileID, sold);
            if (CityNameBarGroup.At(city.TileID) is { Kind: NameBarKind.Genesis } bar) bar.UpdateSaleStatus(sold);
        }
    }
}
