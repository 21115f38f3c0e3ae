using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A finished trade: folded, the two sides; a tap unfolds both capitals with their crests, the player's crest on the
/// player's own side, whichever side that is.
/// </summary>
public sealed class MarketTradeLogItem : Widget
{
    readonly ResourceSide give = new("GiveAmout", Theme.Current.IconDisc * 0.6f);
    readonly ResourceSide get = new("GetAmount", Theme.Current.IconDisc * 0.6f);
    readonly Widget expandItem;
    readonly Label giveCityName = Text("").Named("GiveCityName");
    readonly Label getCityName = Text("").Named("GetCityName");
    readonly WorkshopCrestIcon giveCrest = new(Theme.Current.IconDisc * 0.8f);
    readonly WorkshopCrestIcon getCrest = new(Theme.Current.IconDisc * 0.8f);
    readonly Label when = Caption("").Named("when");
    readonly Label side = Caption("").Named("side");

    public const string SoldText = "Sold to {0}", BoughtText = "Bought from {0}";

    public MarketTradeLogItem()
    {
        Layout = new LinearLayout(false);
        Background = Theme.PanelRow;
        Padding = new Thickness(Theme.Gap, Theme.SmallGap);
        Width = Length.Fill;
        giveCityName.Fit = getCityName.Fit = TextFit.Ellipsis;
        giveCityName.Width = getCityName.Width = Length.Fill;
        side.Fit = TextFit.Ellipsis;
        side.HAlign = when.HAlign = Align.End;
        var about = Column(side, when);
        about.Spacing = Theme.SmallGap;
        ItemButton.Add(Row(give, Caption("for"), get, Spacer(), about).Sized(Length.Fill, Length.Auto));
        ItemButton.Width = Length.Fill;
        ItemButton.Clicked += () => SetExpanded(!Expanded);
        expandItem = Column(Row(giveCrest, giveCityName, Caption("gave")).Sized(Length.Fill, Length.Auto), Row(getCrest, getCityName, Caption("paid")).Sized(Length.Fill, Length.Auto)).Named("expandItem");
        expandItem.Width = Length.Fill;
        expandItem.Visible = false;
        Add(ItemButton);
        Add(expandItem);
    }

    public Button ItemButton { get; } = new Button("", ButtonKind.Plain).Named("ItemButton");

    public TradeLogData? logData { get; private set; }

    public bool Expanded => expandItem.Visible;

    /// <summary>The folded row's words: which side the player was on with the other side's name, and when.</summary>
    public (string Side, string When) Shown => (side.Text, when.Text);

    public void SetItem(TradeLogData record, bool expanded, Action<TradeLogData, bool> onToggle)
    {
        logData = record;
        give.Set(record.GiveResources);
        get.Set(record.GetResources);
        // The time of the trade itself, the caravans' arrival being no part of the log, in the device's time and
        // format, as the battle log and the inspector write theirs.
        when.Text = record.TradeTime > 0 ? TimeHelper.GetRealTimeFromSystem(record.TradeTime) : "";
        giveCityName.Text = record.SellerEmpire ?? "";
        getCityName.Text = record.BuyerEmpire ?? "";
        bool sold = record.SellerEmpireId == MyCitiesDataProxy.CapitalCityID;
        side.Text = SideText(record, sold);
        var mine = TB_Facade.GetProxy<WorkshopGalleryProxy>()?.GetEquippedCrest(copy: false);
        var table = TB_Facade.GetProxy<CityDataTableProxy>();
        var seller = sold ? mine : table?.GetCrestData(record.SellerEmpireId);
        var buyer = sold ? table?.GetCrestData(record.BuyerEmpireId) : mine;
        if (seller != null) giveCrest.Refresh(seller);
        if (buyer != null) getCrest.Refresh(buyer);
        toggled = onToggle;
        expandItem.Visible = expanded;
    }

    /// <summary>Which side the player was on, and the other side's name.</summary>
    public static string SideText(TradeLogData record, bool sold) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, sold ? SoldText : BoughtText, (sold ? record.BuyerEmpire : record.SellerEmpire) ?? "");

    Action<TradeLogData, bool>? toggled;

    void SetExpanded(bool expanded)
    {
        expandItem.Visible = expanded;
        if (logData != null) toggled?.Invoke(logData, expanded);
    }
}
