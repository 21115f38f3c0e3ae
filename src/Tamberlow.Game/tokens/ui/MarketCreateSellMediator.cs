/*
 * Connects the create-sell view to the market's notifications. A choice arrives by notification
 * and is kept in chosen; the view's sell event fills in that choice's offer and sends it for
 * posting, and the posting answer switches the view to its sold state.
 */
namespace Tamberlow;

/// <summary>The create-sell screen's mediator: it takes the gallery's choice, posts the offer, and shows it sold.</summary>
public sealed class MarketCreateSellMediator : Mediator
{
    public new const string NAME = nameof(MarketCreateSellMediator);
    readonly MarketCreateSellPanelView view;
    SellChoiceOffer? chosen;

    public MarketCreateSellMediator(MarketCreateSellPanelView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            // Clears the last price and sold state first; the kept choice is then drawn again,
            // since it may have arrived before this show.
            view.ResetEntry();
            if (chosen != null) view.SetData(chosen.Choice);
        });
        view.OnSellDone += price =>
        {
            if (chosen == null) return;
            // This is the choice's own object, changed in place on each sale; PostNFTOfferCommand
            // copies it for its run.
            var offer = chosen.Offer;
            offer.askingPrice = price;
            offer.empireId = MyCitiesDataProxy.CapitalCityID;
            SendNotification(TokenMarketNames.PostNftOffer, offer);
        };
        view.Back.Clicked += UIEvent.Back;
    }

    public override IList<string> ListNotificationInterests() =>
        [TokenMarketNames.SendTokenToCreateSell, TokenMarketNames.SendTrinketToCreateSell, TokenMarketNames.PostNftOfferAnswer];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == TokenMarketNames.PostNftOfferAnswer) view.ShowSold();
        else if (notification.Body is SellChoiceOffer choice)
        {
            chosen = choice;
            view.SetData(choice.Choice);
        }
    }
}
