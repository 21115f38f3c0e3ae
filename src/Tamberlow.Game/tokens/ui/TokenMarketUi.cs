/*
 * Joins the token market's screens to the main UI in three parts: the views, the mediators that
 * drive them and the navigation graph. AddTo(MainUI) has to run first, because the mediator
 * factories and the graph's AddTo both look up the views it adds. After that, navigation runs on
 * event names: a sent event such as GoHome follows the edge that carries this name from the
 * current screen.
 */
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The token market's screens: their objects on the tablet frame, their mediators and their graph nodes.</summary>
public static class TokenMarketUi
{
    public const string HomePanel = "NFTMarketHomePanel", BuyPanel = "NFTMarketBuyPanel", SellPanel = "NFTMarketSellPanel", LogPanel = "NFTMarketLogPanel";
    public const string TrinketGalleryPanel = "MarketTrinketGalleryPanel", NFTGalleryPanel = "MarketNFTGalleryPanel", CreateSellPanel = "MarketCreateSellPanel";
    /// <summary>
    /// These are event names on the graph's edges, while the Panel constants above name its nodes.
    /// </summary>
    public const string GoHome = "GoNFTMarketHome", GoBuy = "GoNFTMarketBuy", GoSell = "GoNFTMarketSell", GoLog = "GoNFTMarketLog", GoCreateSell = "GoMarketCreateSell";
    public const string ShowTrinketGalleryPanel = "ShowTrinketGalleryPanel", ShowNFTGalleryPanel = "ShowNFTGalleryPanel";

    /// <summary>
    /// Both galleries share one mediator class, so their names are kept here and passed in; the
    /// other mediators carry their own NAME.
    /// </summary>
    public const string TrinketGalleryMediator = "MarketSellTrinketGalleryMediator", NFTGalleryMediator = "MarketNFTGalleryMediator";

    /// <summary>
    /// The factories take their view only when they run, so this list can exist before any view
    /// does.
    /// </summary>
    public static readonly IReadOnlyList<MediatorEntry> Mediators =
    [
        new(NFTMarketHomeMediator.NAME, ui => new NFTMarketHomeMediator(ui.Require<NFTMarketHomePanelView>())),
        new(NFTMarketBuyMediator.NAME, ui => new NFTMarketBuyMediator(ui.Require<NFTMarketBuyPanelView>())),
        new(NFTMarketSellMediator.NAME, ui => new NFTMarketSellMediator(ui.Require<NFTMarketSellPanelView>())),
        new(NFTMarketLogMediator.NAME, ui => new NFTMarketLogMediator(ui.Require<NFTMarketLogPanelView>())),
        new(TrinketGalleryMediator, ui => new MarketSellGalleryMediator(TrinketGalleryMediator, ui.Require<MarketTrinketGalleryView>())),
        new(NFTGalleryMediator, ui => new MarketSellGalleryMediator(NFTGalleryMediator, ui.Require<MarketNFTGalleryView>())),
        new(MarketCreateSellMediator.NAME, ui => new MarketCreateSellMediator(ui.Require<MarketCreateSellPanelView>())),
    ];

    public static void AddTo(MainUI ui)
    {
        var frame = ui.Frame;
        ui.Add(new NFTMarketHomePanelView { Frame = frame });
        ui.Add(new NFTMarketBuyPanelView { Frame = frame });
        ui.Add(new NFTMarketSellPanelView { Frame = frame });
        ui.Add(new NFTMarketLogPanelView { Frame = frame });
        ui.Add(new MarketTrinketGalleryView { Frame = frame });
        ui.Add(new MarketNFTGalleryView { Frame = frame });
        ui.Add(new MarketCreateSellPanelView { Frame = frame });
        // Without a market main panel the whole statement is skipped, and neither the button nor
        // its handler is made.
        ui.View<MarketMainPanelView>()?.AddEntry(new Button("Token market", ButtonKind.Primary, "sparkles").Named("tokenMarket")).Clicked += () => UIEvent.Send(GoHome);
    }

    /// <summary>
    /// The home from the market's entry, each market screen from the home, the galleries from the sell screen and
    /// the create-sell screen from either gallery; Back leads back from each.
    /// </summary>
    public static void AddTo(NavGraph main, MainUI ui)
    {
        main.AddNode(HomePanel, ui.Nodes<NFTMarketHomePanelView>());
        main.AddNode(BuyPanel, ui.Nodes<NFTMarketBuyPanelView>());
        main.AddNode(SellPanel, ui.Nodes<NFTMarketSellPanelView>());
        main.AddNode(LogPanel, ui.Nodes<NFTMarketLogPanelView>());
        main.AddNode(TrinketGalleryPanel, ui.Nodes<MarketTrinketGalleryView>());
        main.AddNode(NFTGalleryPanel, ui.Nodes<MarketNFTGalleryView>());
        main.AddNode(CreateSellPanel, ui.Nodes<MarketCreateSellPanelView>());
        // The home leaves the planet's HUD only its resources; whichever way the player leaves the token market's
        // screens (Back, Home or a jump elsewhere), the HUD is made whole again.
        string[] screens = [HomePanel, BuyPanel, SellPanel, LogPanel, TrinketGalleryPanel, NFTGalleryPanel, CreateSellPanel];
        // The handler looks at where the player goes: from the sell screen to a gallery nothing is
        // sent, but from the home to the market's main panel, or to no node at all, the HUD comes
        // back. A new token market screen must join the array, or moving to it would restore the
        // HUD too early.
        foreach (var screen in screens)
            main.Node(screen)!.Left += to =>
            {
                if (to == null || !screens.Contains(to.Name)) TB_Facade.SendNtf(OutSideUIMediator.HideExceptRes, false);
            };
        // This is the only edge here that starts outside the token market; the entry button's
        // GoHome follows it.
        main.Connect(MarketUi.MainPanel, GoHome, HomePanel);
        main.Connect(HomePanel, GoBuy, BuyPanel);
        main.Connect(HomePanel, GoSell, SellPanel);
        main.Connect(HomePanel, GoLog, LogPanel);
        main.Connect(SellPanel, ShowTrinketGalleryPanel, TrinketGalleryPanel);
        main.Connect(SellPanel, ShowNFTGalleryPanel, NFTGalleryPanel);
        // Both galleries use the same event, so the gallery the player is on decides which edge is
        // taken.
        main.Connect(TrinketGalleryPanel, GoCreateSell, CreateSellPanel);
        main.Connect(NFTGalleryPanel, GoCreateSell, CreateSellPanel);
    }
}
