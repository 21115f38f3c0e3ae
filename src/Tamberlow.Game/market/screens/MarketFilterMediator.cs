namespace Tamberlow;

/// <summary>The filter: reset on every showing; Search fills the store's filter result and returns to the list that shows it.</summary>
public sealed class MarketFilterMediator : Mediator
{
    public new const string NAME = " MarketFilterMediator";
    public const int MaximumRatio = 10;

    public MarketFilterMediator(MarketFilterView view) : base(NAME, view)
    {
        view.AddShowListener(() => view.RefreshPanel(MaximumRatio));
        view.OnSearch += filter =>
        {
            MarketDataProxy.Registered.FilterOffers(filter);
            SendNotification(ResourceMarketNames.FilterWorldOffers);
            UIEvent.Send(MarketUi.Search);
        };
    }
}
