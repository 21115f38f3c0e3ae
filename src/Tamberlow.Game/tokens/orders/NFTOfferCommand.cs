namespace Tamberlow;

/// <summary>What the token market's three orders share: the waiting text and tips, the success title, the analytics event.</summary>
public abstract class NFTOfferCommand<TBody> : OrderCommand<TBody> where TBody : notnull
{
    protected abstract string EventName { get; }

    protected static NFTMarketDataProxy? Market => TB_Facade.GetProxy<NFTMarketDataProxy>();

    protected override string? WaitingText(TBody body) => "Syncing blockchain data...";

    protected override TipType Tips => TipType.MarketTips;

    protected override string SuccessTitle => "Success";

    protected void Answered(string answer, object body)
    {
        SendNotification(answer, body);
        AnalyticsTrigger.TriggerCustomEvent(EventName);
    }
}
