/*
 * Lays out a fixed menu page for the market, holding no market data of its own. The buttons are
 * exposed so that a mediator can attach what each one does.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The token market's home: buy, sell, the trade log, and the way back.</summary>
public sealed class NFTMarketHomePanelView : FramedView
{
    /// <summary>
    /// The buttons are made with the view, not in Build, so handlers can be attached before the
    /// page is built.
    /// </summary>
    public Button Buy { get; } = new Button("Buy", ButtonKind.Primary, GameIcons.Resources[ResourcesType.Gold]).Named("buy");
    public Button Sell { get; } = new Button("Sell", ButtonKind.Primary, GameIcons.Shop).Named("sell");
    public Button TradeLog { get; } = new Button("Trade Log", ButtonKind.Secondary, "scroll-unfurled").Named("log");
    public Button Back { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");

    protected override Widget Build()
    {
        var about = Text("Empires trade their trinkets and cosmetics here for gold. A listed token stays yours until someone buys it.");
        // The text is longer than a line, so it wraps within the page's width.
        about.Fit = TextFit.Wrap;
        about.Width = Length.Fill;
        foreach (var b in new[] { Buy, Sell, TradeLog, Back }) b.Width = Length.Fill;
        var page = Panel(Title("Token Market"), about, Buy, Sell, TradeLog, Spacer(), Back);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }
}
