/*
 * Builds named sample pages of the token market without a chain read: each entry in All makes a
 * view or popup, fills it with fixed data and puts it in a gallery frame. Offers supplies the
 * market data, either from several sellers or all from the player, who is "Aria" throughout. Pages
 * and RenderModels split All between them by the names in ModelPages, so a page belongs to exactly
 * one of the two. The builders run only when called and make new widgets and data each time.
 */
using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The token market's screens and popups filled with sample offers and trades from several empires, for the gallery.</summary>
public static class TokenMarketGallery
{
    /// <summary>
    /// The two sample trinkets are shared by the offers, choices and trade logs, so a change here
    /// shows on many pages.
    /// </summary>
    static readonly MarketTrinket Lens = new(12, "Polished Lens", false, Quality.Rare);
    static readonly MarketTrinket Plan = new(31, "Bridge Plans", true, Quality.UltraRare);

    /// <summary>The pages that show building or unit looks, whose 3D pictures only the real renderer draws.</summary>
    static readonly HashSet<string> ModelPages = ["token-market-buy-cosmetics", "token-market-sell-cosmetics", "token-market-log-cosmetics", "popup-token-purchase-architecture"];

    const int BuildIndex = 96;

    /// <summary>
    /// This is computed on each read, not stored: static fields are initialised in textual order,
    /// and All, declared further down, would still be null for a field initialised here.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<Widget> Build)> Pages => [.. All.Where(p => !ModelPages.Contains(p.Name))];

    /// <summary>The pages with building and unit looks, their models drawn by the real renderer.</summary>
    public static IReadOnlyList<string> RenderModels(Engine.Host.EngineHost host, string dir, string suffix) =>
        ModelSheets.Render(host, dir, suffix, BuildIndex, "TokenMarketGallery", All.Where(p => ModelPages.Contains(p.Name)));

    /// <summary>
    /// A page that shows a building or unit look must also have its exact name in ModelPages, or it
    /// lands in Pages instead of RenderModels.
    /// </summary>
    static readonly IReadOnlyList<(string Name, Func<Widget> Build)> All =
    [
        ("token-market-home", () => Framed(new NFTMarketHomePanelView())),
        ("token-market-buy-trinkets", () =>
        {
            // The flag tells the view that this tab's list has come; the loading page below leaves
            // it unset.
            var view = new NFTMarketBuyPanelView { TrinketLoaded = true };
            // Root's value is dropped, so the read is only for its side effect of having the page
            // built before it is drawn. OfferGridView.Build adds the current grid to the scroll
            // area, which Draw then clears; building after drawing would add the drawn grid twice.
            _ = view.Root;
            view.DrawTab(true, Offers(), (_, _) => { });
            return Framed(view);
        }),
        ("token-market-buy-cosmetics", () =>
        {
            var view = new NFTMarketBuyPanelView { NftLoaded = true };
            _ = view.Root;
            view.DrawTab(false, Offers(), (_, _) => { });
            return Framed(view);
        }),
        ("token-market-buy-loading", () =>
        {
            var view = new NFTMarketBuyPanelView();
            _ = view.Root;
            // An empty set with neither loaded flag set gives the page as it looks before any
            // offers arrive.
            view.DrawTab(true, new NFTsData(), (_, _) => { });
            return Framed(view);
        }),
        ("token-market-sell", () =>
        {
            var view = new NFTMarketSellPanelView();
            _ = view.Root;
            // With own set, every offer has "Aria" as its seller and is marked isSell.
            var own = Offers(own: true);
            view.DrawTab(true, own, (_, _) => { }, () => { });
            return Framed(view);
        }),
        ("token-market-sell-cosmetics", () =>
        {
            var view = new NFTMarketSellPanelView();
            _ = view.Root;
            view.DrawTab(false, Offers(own: true), (_, _) => { }, () => { });
            return Framed(view);
        }),
        ("token-market-gallery-trinkets", () =>
        {
            var view = new MarketTrinketGalleryView();
            _ = view.Root;
            // Lens carries two tokens and Plan one, which shows that a trinket choice stands for a
            // type and not for a single token.
            view.DrawChoices([new(NFTType.Trinket, Lens.Name, [4, 9], Lens, false), new(NFTType.Trinket, Plan.Name, [7], Plan, false)]);
            return Framed(view);
        }),
        ("token-market-gallery-cosmetics", () =>
        {
            var view = new MarketNFTGalleryView();
            _ = view.Root;
            var worn = new BorderTypeData { TokenID = 3, InnerLayer = Colors.Red, Outlayer = Colors.Blue };
            var other = new BorderTypeData { TokenID = 5, InnerLayer = Colors.Tan, Outlayer = Colors.Red };
            // The last argument is InUse. The first border is worn yet stays selectable, since
            // only clothing is barred while equipped.
            view.DrawChoices([new(NFTType.Border, TokenTexts.Of(worn), [3], worn, true), new(NFTType.Border, TokenTexts.Of(other), [5], other, false)]);
            return Framed(view);
        }),
        ("token-market-create-sell", () =>
        {
            var view = new MarketCreateSellPanelView();
            view.ResetEntry();
            view.SetData(new(NFTType.Trinket, Plan.Name, [7], Plan, false));
            view.Price.Text = "25";
            // Setting Text alone does not end the edit: PriceField raises EditEnded only when
            // focus is lost or EndEdit is called, so the page has to make this call.
            view.Price.EndEdit();
            return Framed(view);
        }),
        ("token-market-create-too-high", () =>
        {
            var view = new MarketCreateSellPanelView();
            view.ResetEntry();
            view.SetData(new(NFTType.Trinket, Lens.Name, [4], Lens, false));
            // Five billion fits an unsigned 64-bit integer, so TokenTexts.ParsePrice accepts it;
            // this page needs a price that is too high, not text that fails to parse.
            view.Price.Text = "5000000000";
            view.Price.EndEdit();
            return Framed(view);
        }),
        ("token-market-create-sold", () =>
        {
            var view = new MarketCreateSellPanelView();
            view.ResetEntry();
            view.SetData(new(NFTType.Trinket, Lens.Name, [4], Lens, false));
            view.Price.Text = "1500";
            view.Price.EndEdit();
            // The sold state comes last, on top of a choice and a price that are already entered.
            view.ShowSold();
            return Framed(view);
        }),
        ("token-market-log", () =>
        {
            var view = new NFTMarketLogPanelView();
            _ = view.Root;
            view.ShowWaiting(false);
            // Trade times are set back from the present, so the sample ages stay the same whenever
            // the page is built.
            long now = TimeHelper.GetCurrentUnixTimeSeconds();
            // The names must agree with isSale: "Aria" sells in this trade and buys in the next.
            // One row is expanded and the other closed, so the page shows both forms.
            var sale = new TrinketTradeLogData { Id = 0, type = NFTType.Trinket, TokenID = 7, Trinket = Plan, isSale = true, price = 2500, sellEmpireName = "Aria", buyerEmpireName = "Lowmarch", timeCreation = now - 3600, isExpand = true };
            var buy = new TrinketTradeLogData { Id = 1, type = NFTType.Trinket, TokenID = 9, Trinket = Lens, isSale = false, price = 999, sellEmpireName = "Greyholt", buyerEmpireName = "Aria", timeCreation = now - 120 };
            view.ShowList([sale, buy]);
            return Framed(view);
        }),
        ("token-market-log-cosmetics", () =>
        {
            var view = new NFTMarketLogPanelView();
            _ = view.Root;
            view.ShowWaiting(false);
            long now = TimeHelper.GetCurrentUnixTimeSeconds();
            // The cosmetics' trades under their own tab and title.
            view.SelectTab(false);
            var offers = Offers();
            // The id drives the price, the age and the token number. Id 2 costs 300 + 200 = 500
            // and is 600 * 3 = 1800 seconds old, while its look comes from the record passed in,
            // whose own TokenID may differ.
            CosmeticTradeLogData Trade(int id, NFTType kind, object record, bool sale, bool open) => new() { Id = id, type = kind, TokenID = id, typeData = record, isSale = sale, price = 300 + (ulong)id * 100, sellEmpireName = sale ? "Aria" : "Lowmarch", buyerEmpireName = sale ? "Greyholt" : "Aria", timeCreation = now - 600 * (id + 1), isExpand = open };
            // The keys are the TokenIDs that Offers gives its samples, so the two must change
            // together; the popup pages below look up offers the same way.
            view.ShowList([Trade(0, NFTType.Border, offers.BorderDatas[3].typeData, false, true), Trade(1, NFTType.Crest, offers.CrestDatas[2].typeData, true, false),
                Trade(2, NFTType.Architecture, offers.ArchitectureDatas[5].typeData, false, false), Trade(3, NFTType.Clothing, offers.ClothingDatas[6].typeData, true, false)]);
            return Framed(view);
        }),
        ("popup-token-purchase", () => Popup(MarketOfferPopup.TrinketPurchaseTemplate, p => p.SetPopup(true, Offers().TrinketDatas[9], false, null))),
        ("popup-token-purchase-short", () => Popup(MarketOfferPopup.PurchaseTemplate, p => p.SetPopup(false, Offers().BorderDatas[3], false, null))),
        ("popup-token-purchase-crest", () => Popup(MarketOfferPopup.PurchaseTemplate, p => p.SetPopup(true, Offers().CrestDatas[2], false, null))),
        ("popup-token-purchase-architecture", () => Popup(MarketOfferPopup.PurchaseTemplate, p => p.SetPopup(true, Offers().ArchitectureDatas[5], false, null))),
        ("popup-token-price-changed", () => MailGallery.PopupPage(PopupManager.ShowErrorPopup("The price of this offer has changed since you saw it.", () => { })!)),
        ("popup-token-withdraw", () => Popup(MarketOfferPopup.TrinketCancelTemplate, p => p.SetPopup(true, Offers(own: true).TrinketDatas[7], true, null))),
        ("popup-scholar-trinket", () => Popup(MarketOfferPopup.ScholarTemplate, p => p.SetScholarTrinket(TrinketsDataManager.GetTrinketsData(TrinketType.WallsBlueprint)!, null, null))),
        ("popup-token-withdraw-cosmetic", () => Popup(MarketOfferPopup.CancelTemplate, p => p.SetPopup(true, Offers(own: true).CrestDatas[2], true, null))),
    ];

    /// <summary>
    /// Makes a new set on each call, so a page that alters its data cannot affect another.
    /// </summary>
    static NFTsData Offers(bool own = false)
    {
        var set = new NFTsData();
        string seller(string name) => own ? "Aria" : name;
        // The key is written by hand and must equal TokenID. Tokens 9 and 4 are both Lens at
        // different prices, so the grid shows two offers of one type.
        set.TrinketDatas[9] = new() { TokenID = 9, Trinket = Lens, price = 1500, sellEmpireName = seller("Greyholt"), isSell = own };
        set.TrinketDatas[7] = new() { TokenID = 7, Trinket = Plan, price = 25, sellEmpireName = seller("Kestrel Point"), isSell = own };
        set.TrinketDatas[4] = new() { TokenID = 4, Trinket = Lens, price = 999, sellEmpireName = seller("Thornwall"), isSell = own };
        // Cosmetics go in through Add, and pages then find them in the collection of their kind.
        set.Add(new BorderMarketData { typeData = new() { TokenID = 3, InnerLayer = Colors.Red, Outlayer = Colors.Blue }, price = 2000, sellEmpireName = seller("Lowmarch"), isSell = own });
        set.Add(new CrestMarketData { typeData = new() { TokenID = 2, CrestFigureType = CrestPatternType.FleurDeLis, FigurePaint = Colors.Tan, ShapePaint = Colors.Red, CrestShapeType = CrestShapeType.Shield }, price = 80, sellEmpireName = seller("Dunmere"), isSell = own });
        set.Add(new ArchitectureMarketData { typeData = new() { TokenID = 5, CityType = Culture.Standard, ArchitecturePaint = Colors.Blue, ArchitectureType = ArchitectureType.Warehouse }, price = 2000, sellEmpireName = seller("Ironmoor"), isSell = own });
        set.Add(new ClothingMarketData { typeData = new() { TokenID = 6, CityType = Culture.Standard, ClothingPaint = Colors.Red, UnitType = UnitType.Archer }, price = 450, sellEmpireName = seller("Harrowgate"), isSell = own });
        return set;
    }

    static Widget Framed(UIViewBase view) => GalleryFrames.Framed(view);

    static Widget Popup(string template, Action<MarketOfferPopup> fill)
    {
        // Creating from the host skips TokenMarketPopups.Show, so the templates have to be
        // registered here first.
        TokenMarketPopups.Ensure();
        var popup = PopupManager.Host.Create<MarketOfferPopup>(template)!;
        fill(popup);
        return GalleryFrames.PopupPage(popup);
    }
}
