namespace Tamberlow;

/// <summary>
/// The buy screen's mediator: each show reads both world lists, each answer redraws its tab, a tap opens the purchase
/// popup (confirm only when price ≤ gold), and a purchase reads the owned tokens and trinkets again.
/// </summary>
public sealed class NFTMarketBuyMediator : Mediator
{
    public new const string NAME = nameof(NFTMarketBuyMediator);
    readonly NFTMarketBuyPanelView view;

    NFTMarketDataProxy? Proxy => TB_Facade.GetProxy<NFTMarketDataProxy>();

    public NFTMarketBuyMediator(NFTMarketBuyPanelView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "NFTMarketBuyPanel");
            view.TrinketLoaded = view.NftLoaded = false;
            Redraw();
            SendNotification(CheckWorldNFTOffersCommand.Name);
            SendNotification(CheckWorldsCosmeticsOffersCommand.Name);
        });
        view.AddHideListener(() => Proxy?.ClearWorldsNftOffersData());
        view.OnToggle += _ => Redraw();
        view.Back.Clicked += UIEvent.Back;
    }

    void Redraw()
    {
        if (Proxy is { } proxy) view.DrawTab(view.OnTrinket, proxy.WorldOfferData, Buy);
    }

    public override IList<string> ListNotificationInterests() =>
        [CheckWorldNFTOffersCommand.Callback, CheckWorldsCosmeticsOffersCommand.Callback, TokenMarketNames.AcceptNftOfferAnswer];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case CheckWorldNFTOffersCommand.Callback:
                // A failed read ends the wait as well: the popup says why, and no waiting label stays behind.
                view.TrinketLoaded = true;
                if (view.IsShow() && view.OnTrinket) Redraw();
                break;
            case CheckWorldsCosmeticsOffersCommand.Callback:
                view.NftLoaded = true;
                if (view.IsShow() && !view.OnTrinket) Redraw();
                break;
            case TokenMarketNames.AcceptNftOfferAnswer:
                SendNotification(FirstSyncNames.CheckAllOwnedAndEquippedNfts);
                SendNotification(FirstSyncNames.CheckOwnedTrinkets);
                SendNotification(SyncMyCityResourcesCommand.Name);
                if (view.IsShow()) Redraw();
                break;
        }
    }

    void Buy(NFTType kind, int token)
    {
        var proxy = Proxy;
        if (proxy == null) return;
        var gold = TokenTexts.CapitalGold;
        // The order carries the seller and the price that the popup shows, which the contract holds the sale to.
        Action<NFTType, int> Accept(int seller, ulong price) =>
            (k, t) => SendNotification(TokenMarketNames.AcceptNftOffer, new AcceptOfferData(k, t, seller, price));
        if (kind == NFTType.Trinket)
        {
            if (proxy.ReturnWorldTrinketData(token) is { } trinket)
                PopupManager.ShowMarketTrinketConfirmPurchase().SetPopup(TokenTexts.Affordable(trinket.price, gold), trinket, withdraw: false, Accept(trinket.sellerEmpireId, trinket.price));
        }
        else if (proxy.ReturnWorldCosmetic(kind, token) is { } offer)
        {
            PopupManager.ShowMarketNFTConfirmPurchase().SetPopup(TokenTexts.Affordable(offer.price, gold), offer, withdraw: false, Accept(offer.sellerEmpireId, offer.price));
        }
    }
}
