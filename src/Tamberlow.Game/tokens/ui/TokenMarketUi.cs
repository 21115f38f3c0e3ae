using Tamberlow.Engine.Navigation;

namespace Tamberlow;

/// <summary>The token market's screens: their objects on the tablet frame, their mediators and their graph nodes.</summary>
public static class TokenMarketUi
{
    public const string HomePanel = "NFTMarketHomePanel", BuyPanel = "NFTMarketBuyPanel", SellPanel = "NFTMarketSellPanel", LogPanel = "NFTMarketLogPanel";
    public const string TrinketGalleryPanel = "MarketTrinketGalleryPanel", NFTGalleryPanel = "MarketNFTGalleryPanel", CreateSellPanel = "MarketCreateSellPanel";
    public const string GoHome = "GoNFTMarketHome", GoBuy = "GoNFTMarketBuy", GoSell = "GoNFTMarketSell", GoLog = "GoNFTMarketLog", GoCreateSell = "GoMarketCreateSell";
    public const string ShowTrinketGalleryPanel = "ShowTrinketGalleryPanel", ShowNFTGalleryPanel = "ShowNFTGalleryPanel";

    public const string TrinketGalleryMediator = "MarketSellTrinketGalleryMediator", NFTGalleryMediator = "MarketNFTGalleryMediator";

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
    }

    /// <summary>
    /// The home from the city page's Market, each market screen from the home, the galleries from the sell screen and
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
        if (CityScreens.EventOf(BuildingType.Market) == null) CityScreens.Register(BuildingType.Market, GoHome);
        main.Connect(CityScreens.CityPanel, GoHome, HomePanel);
        main.Connect(HomePanel, GoBuy, BuyPanel);
        main.Connect(HomePanel, GoSell, SellPanel);
        main.Connect(HomePanel, GoLog, LogPanel);
        main.Connect(SellPanel, ShowTrinketGalleryPanel, TrinketGalleryPanel);
        main.Connect(SellPanel, ShowNFTGalleryPanel, NFTGalleryPanel);
        main.Connect(TrinketGalleryPanel, GoCreateSell, CreateSellPanel);
        main.Connect(NFTGalleryPanel, GoCreateSell, CreateSellPanel);
    }
}
