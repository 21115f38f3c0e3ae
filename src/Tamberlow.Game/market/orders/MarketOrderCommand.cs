using System.Numerics;

namespace Tamberlow;

/// <summary>
/// What the market's orders share: the store they update, the market's tips behind the waiting popup, the success
/// title, and the capital that every order is sent for. Each order moves the capital's resources (an offer's held side
/// paid or given back, an accepted price paid, a caravan's load collected), so each reads them again once it has gone
/// through, and the top bar shows the result at once.
/// </summary>
public abstract class MarketOrderCommand<TBody> : OrderCommand<TBody>
{
    protected static MarketDataProxy Market => MarketDataProxy.Registered;

    protected static BigInteger Empire => MyCitiesDataProxy.CapitalCityID;

    protected override TipType Tips => TipType.MarketTips;

    protected override string SuccessTitle => "Success";

    protected override string? WaitingText(TBody body) => PopupManager.DefaultWaitingTitle;
}
