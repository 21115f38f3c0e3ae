/*
 * Drives one sell gallery from reading the goods to handing over a choice. Showing the view or
 * picking a tab runs Draw, which asks for that kind's choices; the answer comes back through
 * HandleNotification and fills the view. Sell packs the view's current choice into an offer.
 */
namespace Tamberlow;

/// <summary>A sell gallery's mediator: each show and tab reads the owned goods again; Sell hands the choice to the create-sell screen.</summary>
public sealed class MarketSellGalleryMediator : Mediator
{
    readonly MarketSellGalleryView view;

    public MarketSellGalleryMediator(string name, MarketSellGalleryView view) : base(name, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            // SelectTab does not raise OnTab, so Draw is called by hand below.
            view.SelectTab(view.Kinds[0]);
            if (view is MarketTrinketGalleryView trinkets) trinkets.SelectCategory(TrinketCategory.RawMaterials);
            Draw(view.Kinds[0]);
        });
        view.OnTab += Draw;
        view.SellButton.Clicked += Sell;
        view.Back.Clicked += UIEvent.Back;
    }

    void Draw(NFTType kind)
    {
        // An empty list drops the old choice but also sets "Nothing to list here.", so
        // "Loading..." must follow it.
        view.DrawChoices([]);
        view.ShowStatus("Loading...");
        SendNotification(TokenMarketNames.CheckSellChoices, kind);
    }

    public override IList<string> ListNotificationInterests() => [TokenMarketNames.CheckSellChoicesAnswer];

    public override void HandleNotification(INotification notification)
    {
        // Only the answer for the tab still shown is drawn.
        if (notification.Body is not SellChoices answer || answer.Kind != view.Kind || !view.Kinds.Contains(answer.Kind)) return;
        // Null means the read failed; an empty list is a valid answer and goes to DrawChoices.
        if (answer.Choices == null) view.ShowStatus("Your tokens could not be read. Please try again.");
        else view.DrawChoices(answer.Choices);
    }

    void Sell()
    {
        if (view.Chosen is not { } choice) return;
        // Only the first token of a stack is offered; trinket stays null for a cosmetic.
        var offer = new NFTOfferData { nftType = choice.Kind, TokenID = choice.Tokens[0], trinket = choice.Record as MarketTrinket };
        SendNotification(choice.Kind == NFTType.Trinket ? TokenMarketNames.SendTrinketToCreateSell : TokenMarketNames.SendTokenToCreateSell, new SellChoiceOffer(choice, offer));
        UIEvent.Send(TokenMarketUi.GoCreateSell);
    }
}
