using System.Numerics;

namespace Tamberlow;

/// <summary>
/// Keeps the map's name bars and borders in step with the settlement table. The world sync sends its names, crests and
/// borders on every pass, so each handler changes only the bars and rings whose look really differs.
/// </summary>
public sealed class CityNameBarGroupMediator() : Mediator(NAME)
{
    public new const string NAME = "CityNameBarGroup";
    public const string RefreshCityName = "REFRESH_CITY_NAME";
    public const string ChangeCrestType = "CHANGE_CREST_TYPE";
    public const string ChangeBorderType = "CHANGE_BORDER_TYPE";
    public const string HideBorderPreview = "HIDE_BORDER_PREVIEW";
    public const string EquippedOfAllEmpires = "CHECK_EQUIPPED_NFT_OF_ALL_EMPIRES_CALLBACK";
    public const string GenesisTrade = "CHECK_GENESIS_CITY_TRADE_CALLBACK";

    public override IList<string> ListNotificationInterests() =>
        [RefreshCityName, ChangeCrestType, ChangeBorderType, HideBorderPreview, EquippedOfAllEmpires, GenesisTrade];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case RefreshCityName when notification.Body is CityData city:
                CityNameBarGroup.At(city.TileID)?.UpdateName(CityNameUtility.Clean(city.CityName));
                break;
            case ChangeCrestType when notification.Body is CrestTypeData crest:
                foreach (var bar in CityNameBarGroup.Bars)
                    if (bar.Mine) bar.UpdateCrest(CrestArt.For(bar.EmpireId, crest));
                break;
            case ChangeBorderType when notification.Body is BorderTypeData border:
                ShowOwnBorder(border);
                break;
            case HideBorderPreview:
                // The preview ends: the own settlements show the border the table holds for the empire again.
                ShowOwnBorder(DatabaseManager.CityDataTableProxy?.GetBorderData(MyCitiesDataProxy.CapitalCityID));
                break;
            case EquippedOfAllEmpires:
                RedrawAllEmpires();
                break;
            case GenesisTrade when notification.Body is IEnumerable<int> tokens:
                MarkSold([.. tokens]);
                break;
        }
    }

    static void ShowOwnBorder(BorderTypeData? border)
    {
        foreach (var ring in EarthBorderItem.Active)
            if (ring.Mine) ring.SetBorder(border);
        foreach (var bar in CityNameBarGroup.Bars)
            if (bar.Mine) bar.UpdatePaint(border?.Outlayer ?? Colors.BorderDefault);
    }

    static void RedrawAllEmpires()
    {
        if (DatabaseManager.CityDataTableProxy is not { } cities) return;
        foreach (var bar in CityNameBarGroup.Bars)
        {
            if (bar.Kind is not (NameBarKind.Capital or NameBarKind.Town)) continue;
            bar.UpdateCrest(CrestArt.For(bar.EmpireId, cities.GetCrestData(new BigInteger(bar.EmpireId))));
            bar.UpdatePaint(cities.GetBorderData(bar.EmpireId)?.Outlayer ?? Colors.BorderDefault);
        }
        foreach (var ring in EarthBorderItem.Active) ring.SetBorder(cities.GetBorderData(ring.EmpireId));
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
