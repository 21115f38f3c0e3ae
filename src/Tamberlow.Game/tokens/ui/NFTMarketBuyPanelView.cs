using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The other empires' offers: "Buy Trinkets" in three columns, "Buy Cosmetics" in two.</summary>
public sealed class NFTMarketBuyPanelView : OfferGridView
{
    public bool TrinketLoaded { get; set; }
    public bool NftLoaded { get; set; }

    protected override string Heading(bool trinkets) => trinkets ? "Buy Trinkets" : "Buy Cosmetics";

    /// <summary>Draws a tab from the set; the waiting label stays while that tab's list has not come.</summary>
    public void DrawTab(bool trinkets, NFTsData set, Action<NFTType, int> onBuy)
    {
        SelectTab(trinkets);
        IEnumerable<Widget> cells = trinkets
            ? set.TrinketDatas.Values.Select(o => Cell(NFTType.Trinket, o.TokenID, TokenPictures.Of(o.Trinket, Theme.Current.IconDisc), o.Trinket.Name, o.sellEmpireName, o.price, onBuy))
            : set.Cosmetics.Select(o => Cell(o.Kind, o.TokenID, TokenPictures.Of(o, Theme.Current.IconDisc), TokenTexts.Of(o), o.sellEmpireName, o.price, onBuy));
        Draw(trinkets, cells);
        ShowWaiting(!(trinkets ? TrinketLoaded : NftLoaded));
    }

    static Widget Cell(NFTType kind, int token, Widget picture, string title, string seller, ulong price, Action<NFTType, int> onBuy)
    {
        var (cell, button) = OfferTile.Build($"{kind}-{token}", picture, title, TokenTexts.RowPrice(kind, price), "Buy", own: false, seller);
        button.Clicked += () => onBuy(kind, token);
        return cell;
    }
}
