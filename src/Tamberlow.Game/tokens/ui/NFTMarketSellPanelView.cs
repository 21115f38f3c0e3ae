/*
 * Fills the shared offer grid with the player's own offers. DrawTab takes one tab's offers from
 * the token set, Cell turns each into a tile whose button asks to withdraw it, and the tile for a
 * new listing goes first. Each call builds new tiles and passes them to Draw, so handlers do not
 * pile up on old buttons.
 */
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The player's own offers, with the cell that lists a new one first: "Sell Trinkets" and "Sell NFTs".</summary>
public sealed class NFTMarketSellPanelView : OfferGridView
{
    protected override string Heading(bool trinkets) => trinkets ? "Sell Trinkets" : "Sell NFTs";

    public void DrawTab(bool trinkets, NFTsData set, Action<NFTType, int> onWithdraw, Action onPlus)
    {
        SelectTab(trinkets);
        var (plus, add) = OfferTile.Build("plus", Icons.Ink(GameIcons.Shop, Theme.Current.IconDisc), trinkets ? "List a trinket" : "List a cosmetic", "", "+", own: true);
        add.Clicked += onPlus;
        IEnumerable<Widget> offers = trinkets
            ? set.TrinketDatas.Values.Select(o => Cell(NFTType.Trinket, o.TokenID, TokenPictures.Of(o.Trinket, Theme.Current.IconDisc), o.Trinket.Name, o.price, onWithdraw))
            : set.ArchitectureDatas.Values.Cast<CosmeticMarketData>().Concat(set.BorderDatas.Values).Concat(set.ClothingDatas.Values).Concat(set.CrestDatas.Values)
                .Select(o => Cell(o.Kind, o.TokenID, TokenPictures.Of(o, Theme.Current.IconDisc), TokenTexts.Of(o), o.price, onWithdraw));
        // The spread runs the lazy query here, so the tiles show the set as it stands at this
        // call.
        Draw(trinkets, [plus, .. offers]);
        ShowWaiting(false);
    }

    static Widget Cell(NFTType kind, int token, Widget picture, string title, ulong price, Action<NFTType, int> onWithdraw)
    {
        // Trinket 7 gets the button name "Trinket-7", and OfferTile names the picture and price
        // from the same stem.
        var (cell, button) = OfferTile.Build($"{kind}-{token}", picture, title, TokenTexts.RowPrice(kind, price), "Withdraw", own: true);
        button.Clicked += () => onWithdraw(kind, token);
        return cell;
    }
}
