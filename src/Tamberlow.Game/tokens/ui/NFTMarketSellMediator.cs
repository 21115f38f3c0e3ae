namespace Tamberlow;

/// <summary>
/// The sell screen's mediator: each show reads the own offers again and draws the trinket tab; a tap on an offer opens
/// the withdraw popup, the first cell opens the sell gallery of the tab.
/// </summary>
public sealed class NFTMarketSellMediator : Mediator
{
    public new const string NAME = nameof(NFTMarketSellMediator);
    readonly NFTMarketSellPanelView view;

    NFTMarketDataProxy? Proxy => TB_Facade.GetProxy<NFTMarketDataProxy>();

    public NFTMarketSellMediator(NFTMarketSellPanelView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "NFTMarketSellPanel");
            view.SelectTab(true);
            Redraw();
            view.ShowWaiting(true);
            // The own offers and the owned tokens are read again: another empire may have bought one meanwhile.
            SendNotification(CheckNFTOffersOfEmpireCommand.Name);
            SendNotification(FirstSyncNames.CheckAllOwnedAndEquippedNfts);
            SendNotification(FirstSyncNames.CheckOwnedTrinkets);
        });
        view.OnToggle += trinkets =>
        {
            Redraw();
            if (!trinkets) TutorialManager.TriggerEvent(TriggerType.OpenUI, "NFTMarketSellPanelNFT");
        };
        view.Back.Clicked += UIEvent.Back;
    }

    void Redraw()
    {
        if (Proxy is { } proxy)
            view.DrawTab(view.OnTrinket, proxy.EmpireOfferData, Withdraw, () => UIEvent.Send(view.OnTrinket ? TokenMarketUi.ShowTrinketGalleryPanel : TokenMarketUi.ShowNFTGalleryPanel));
    }

    public override IList<string> ListNotificationInterests() =>
        [CheckNFTOffersOfEmpireCommand.Callback, TokenMarketNames.CancelNftOfferAnswer, TokenMarketNames.PostNftOfferAnswer];

    public override void HandleNotification(INotification notification)
    {
        if (view.IsShow()) Redraw();
    }

    void Withdraw(NFTType kind, int token)
    {
        var proxy = Proxy;
        if (proxy == null) return;
        void Cancel(NFTType k, int t) => SendNotification(TokenMarketNames.CancelNftOffer, new CancelOfferData(k, t));
        if (kind == NFTType.Trinket)
        {
            if (proxy.ReturnEmpireTrinketData(token) is { } trinket)
                PopupManager.ShowMarketTrinketCancelOffer().SetPopup(true, trinket, withdraw: true, Cancel);
        }
        else if (proxy.ReturnEmpireCosmetic(kind, token) is { } offer)
        {
            PopupManager.ShowMarketNFTCancelOffer().SetPopup(true, offer, withdraw: true, Cancel);
        }
    }
}
