/*
 * Wires the market's six screens into the main UI in three parts that have to agree. AddTo(MainUI)
 * creates the views, the Mediators factories fetch those views by type, and AddTo(NavGraph,
 * MainUI) enters each view's nodes in the graph and joins them by event names. A new screen
 * therefore needs an entry in each part, and its view has to be added before its factory runs.
 */
using Tamberlow.Engine.Navigation;

namespace Tamberlow;

/// <summary>
/// The market's screens on the main level: their objects on the tablet frame, their mediators and their graph nodes.
/// The city page's Market leads to the entry; every screen has Back; a posted offer and a filter's search return to
/// the screen they came from.
/// </summary>
public static class MarketUi
{
    public const string MainPanel = "MarketMainPanel", Panel = "MarketPanel", OfferPanel = "MarketOfferPanel", FilterPanel = "MarketFilterPanel",
        TradeLogPanel = "MarketTradeLogPanel", CreateOfferPanel = "MarketCreateOfferPanel";

    public const string GoMarket = "GoMarket", GoPanel = "GoMarketPanel", GoOffers = "GoMarketOffers", GoFilter = "GoMarketFilter",
        GoTradeLog = "GoMarketTradeLog", GoCreateOffer = "GoMarketCreateOffer", Search = "OnMarketFilterSearch";

    public static readonly IReadOnlyList<MediatorEntry> Mediators =
    [
        new(MarketMainMediator.NAME, ui => new MarketMainMediator(ui.Require<MarketMainPanelView>())),
        new(MarketPanelMediator.NAME, ui => new MarketPanelMediator(ui.Require<MarketPanelView>())),
        new(MarketOfferMediator.NAME, ui => new MarketOfferMediator(ui.Require<MarketOfferView>())),
        new(MarketFilterMediator.NAME, ui => new MarketFilterMediator(ui.Require<MarketFilterView>())),
        new(MarketTradeLogMediator.NAME, ui => new MarketTradeLogMediator(ui.Require<MarketTradeLogView>())),
        new(MarketCreateOfferMediator.NAME, ui => new MarketCreateOfferMediator(ui.Require<MarketCreateOfferView>())),
    ];

    public static void AddTo(MainUI ui)
    {
        var frame = ui.Frame;
        ui.Add(new MarketMainPanelView { Frame = frame });
        ui.Add(new MarketPanelView { Frame = frame });
        ui.Add(new MarketOfferView { Frame = frame });
        ui.Add(new MarketFilterView { Frame = frame });
        ui.Add(new MarketTradeLogView { Frame = frame });
        ui.Add(new MarketCreateOfferView { Frame = frame });
        // The same GoMarket event labels the graph's edge from the city panel to MainPanel, so
        // this registration and that edge have to change together.
        CityScreens.Register(BuildingType.Market, GoMarket);
        MarketPopups.Register();
    }

    public static void AddTo(NavGraph main, MainUI ui)
    {
        main.AddNode(MainPanel, ui.Nodes<MarketMainPanelView>());
        main.AddNode(Panel, ui.Nodes<MarketPanelView>());
        main.AddNode(OfferPanel, ui.Nodes<MarketOfferView>());
        main.AddNode(FilterPanel, ui.Nodes<MarketFilterView>());
        main.AddNode(TradeLogPanel, ui.Nodes<MarketTradeLogView>());
        main.AddNode(CreateOfferPanel, ui.Nodes<MarketCreateOfferView>());
        main.Connect(CityScreens.CityPanel, GoMarket, MainPanel);
        main.Connect(MainPanel, NavGraph.BackEvent, CityScreens.CityPanel);
        (string From, string Event, string To)[] ways =
        [
            (MainPanel, GoPanel, Panel),
            (Panel, GoOffers, OfferPanel),
            (Panel, GoTradeLog, TradeLogPanel),
            (Panel, GoCreateOffer, CreateOfferPanel),
            (OfferPanel, GoFilter, FilterPanel),
        ];
        // Each row makes two edges: (Panel, GoOffers, OfferPanel) leads from Panel to OfferPanel
        // on GoOffers, and from OfferPanel to Panel on Back. A target stands in one row only,
        // which gives its Back a single destination.
        foreach (var (from, uiEvent, to) in ways)
        {
            main.Connect(from, uiEvent, to);
            main.Connect(to, NavGraph.BackEvent, from);
        }
        // A one-way edge: the loop already gave FilterPanel its Back to OfferPanel, so Search is a
        // second event leading to the same screen.
        main.Connect(FilterPanel, Search, OfferPanel);
    }
}
